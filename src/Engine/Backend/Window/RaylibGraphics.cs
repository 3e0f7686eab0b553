using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Backend;

/// <summary>
/// Draws into the open window: one vertex upload a frame, then one call for each batch. The back of the frame that
/// stays the same is drawn once into a picture of its own and copied from there (<see cref="StillLayer"/>).
/// </summary>
internal sealed unsafe partial class RaylibGraphics
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 tint;
        uniform vec2 screenSize;
        uniform float flip;
        out vec2 fragmentUv;
        flat out vec4 fragmentTint;
        void main()
        {
            fragmentUv = vec2(uv.x, 1.0 - uv.y);
            fragmentTint = tint;
            vec2 place = position / screenSize * 2.0 - 1.0;
            gl_Position = vec4(place.x, place.y * flip, 0.0, 1.0);
        }
        """;

    // The bias keeps the sharper mipmap until the picture has shrunk to half of it.
    private const string FragmentSource = """
        #version 330
        in vec2 fragmentUv;
        flat in vec4 fragmentTint;
        uniform sampler2D picture;
        uniform float grey;
        out vec4 result;
        void main()
        {
            vec4 color = texture(picture, fragmentUv, -0.5) * fragmentTint;
            result = vec4(mix(color.rgb, vec3(dot(color.rgb, vec3(0.299, 0.587, 0.114))), grey), color.a);
        }
        """;

    private readonly RaylibTextures _textures = new();
    private readonly StillLayer _still = new();
    private readonly Dictionary<Engine.Shader, Program?> _programs = [];
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _firstVertices = [];
    private readonly Raylib_cs.Shader _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
    private readonly uint _vertexArray = Rlgl.LoadVertexArray();
    private readonly int _screenSizeLocation;
    private readonly int _greyLocation;
    private readonly int _flipLocation;
    private Vector2 _screenSize;
    private bool _intoTexture;
    private uint _buffer;
    private int _bufferCapacity;
    private (uint Framebuffer, uint Texture, int Width, int Height) _stillPicture;
    private bool _stillFails;
    private bool _blending = true;

    public RaylibGraphics()
    {
        _screenSizeLocation = Raylib.GetShaderLocation(_shader, "screenSize");
        _greyLocation = Raylib.GetShaderLocation(_shader, "grey");
        _flipLocation = Raylib.GetShaderLocation(_shader, "flip");

        // Raylib remembers the blend mode of an earlier window and would skip setting the same one on this.
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>
    /// Draws into the window or, with <paramref name="intoTexture"/>, into the render target begun: upside down, so its
    /// rows lie top first as those of every other texture, and over a background that keeps its alpha.
    /// <paramref name="keepStill"/> is for the window, whose frames follow each other.
    /// </summary>
    public void Draw(
        DrawList list, Vector2 screenSize, Vector2 density, bool intoTexture = false, bool keepStill = false)
    {
        _textures.FreeAbandoned();
        (_screenSize, _intoTexture) = (screenSize, intoTexture);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(_vertexArray);
        UploadVertices(list);
        Raylib.SetShaderValue(_shader, _screenSizeLocation, screenSize, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _flipLocation, intoTexture ? -1f : 1f, ShaderUniformDataType.Float);

        StillPlan plan = keepStill && !_stillFails ? DrawStill(list, density) : default;
        if (keepStill)
        {
            StillVertices = plan.UsesPicture ? CountStill(list, plan) : 0;
        }

        // A clear would be cut to the last scissor, as a copy would be.
        if (!plan.UsesPicture)
        {
            Clear(list.Background);
        }

        Rlgl.EnableScissorTest();
        foreach (int lifted in plan.UsesPicture ? _still.Lifted : [])
        {
            DrawBatch(list.Batches[lifted], _firstVertices[lifted], 0, density);
        }

        for (int i = plan.Batches; i < list.Batches.Length; i++)
        {
            DrawBatch(list.Batches[i], _firstVertices[i], i == plan.Batches ? plan.Vertices : 0, density);
        }

        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Blend(true);
    }

    /// <summary>Turns blending on or off where it changes: an opaque batch costs the card no read of what is under it.</summary>
    private void Blend(bool on)
    {
        if (on != _blending)
        {
            _blending = on;
            if (on)
            {
                Rlgl.EnableColorBlend();
            }
            else
            {
                Rlgl.DisableColorBlend();
            }
        }
    }

    /// <summary>How many vertices of the last window frame came from the still picture.</summary>
    public int StillVertices { get; private set; }

    public RenderTexture2D TargetOf(Texture texture) => _textures.TargetOf(texture);

    /// <summary>The window's size in pixels, which decides how much of a picture's detail the card keeps.</summary>
    public Vector2 WindowSize
    {
        set => _textures.WindowSize = value;
    }

    public (int Width, int Height)? KeptSize(Texture texture) => _textures.KeptSize(texture);

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(
        int fromX, int fromY, int fromWidth, int fromHeight, int toX, int toY, int toWidth, int toHeight, int buffers);

    /// <summary>Called once a frame, after it is shown.</summary>
    public void AfterFrame() => _textures.AfterFrame();

    private void Clear(Color background)
    {
        float alpha = _intoTexture ? background.A : 1f;
        Raylib.ClearBackground(new Raylib_cs.Color(background.R, background.G, background.B, alpha));
    }

    /// <summary>How many vertices the picture holds.</summary>
    private int CountStill(DrawList list, StillPlan plan)
    {
        int count = plan.Vertices;
        for (int i = 0; i < plan.Batches; i++)
        {
            count += list.Batches[i].Vertices.Length;
        }

        foreach (int lifted in _still.Lifted)
        {
            count -= list.Batches[lifted].Vertices.Length;
        }

        return count;
    }

    /// <summary>The vertices from <paramref name="from"/> up to <paramref name="to"/>, with the scissor on.</summary>
    private void DrawBatch(DrawBatch batch, int first, int from, Vector2 density, int to = int.MaxValue)
    {
        int end = Math.Min(batch.Vertices.Length, to);
        if (from < end)
        {
            Blend(!batch.IsOpaque);
            Apply(batch.State, density);
            Rlgl.DrawVertexArray(first + from, end - from);
        }
    }

    /// <summary>
    /// Copies the still back of the frame into the window, drawing it into its picture first where it changed; returns
    /// what the picture holds.
    /// </summary>
    private StillPlan DrawStill(DrawList list, Vector2 density)
    {
        (int width, int height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        StillPlan plan = _still.Plan(list, new Vector2(width, height));
        if (!plan.UsesPicture)
        {
            return plan;
        }

        if (plan.Redraw)
        {
            if (!PrepareStillPicture(width, height))
            {
                return default;
            }

            Rlgl.EnableFramebuffer(_stillPicture.Framebuffer);
            Clear(list.Background);
            Rlgl.EnableScissorTest();
            ReadOnlySpan<int> lifted = _still.Lifted;
            for (int i = 0, next = 0; i < plan.Batches; i++)
            {
                if (next < lifted.Length && lifted[next] == i)
                {
                    next++;
                    continue;
                }

                DrawBatch(list.Batches[i], _firstVertices[i], 0, density);
            }

            if (plan.Vertices > 0)
            {
                DrawBatch(list.Batches[plan.Batches], _firstVertices[plan.Batches], 0, density, plan.Vertices);
            }

            Rlgl.DisableScissorTest();
            Rlgl.DisableFramebuffer();
        }

        Rlgl.BindFramebuffer(ReadFramebuffer, _stillPicture.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.DisableFramebuffer();
        return plan;
    }

    /// <summary>A colour-only frame buffer of the window's size; false, for good, where one cannot be made.</summary>
    private bool PrepareStillPicture(int width, int height)
    {
        if (_stillPicture.Width == width && _stillPicture.Height == height)
        {
            return true;
        }

        if (_stillPicture.Framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(_stillPicture.Framebuffer);
            Rlgl.UnloadTexture(_stillPicture.Texture);
        }

        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(
            framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        _stillPicture = (framebuffer, texture, width, height);
        _stillFails = !Rlgl.FramebufferComplete(framebuffer);
        return !_stillFails;
    }

    private void Apply(DrawState state, Vector2 density)
    {
        Vector2 corner = state.Clip.Min * density;
        Vector2 size = state.Clip.Size * density;
        if (_intoTexture)
        {
            corner.Y = _screenSize.Y - corner.Y - size.Y;
        }

        Rlgl.Scissor((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
        Rlgl.EnableTexture(_textures.IdOf(state.Texture));
        if (state.Program is { } material && ProgramOf(material.Shader!) is { } program)
        {
            program.Use(material, _screenSize, _intoTexture);
            return;
        }

        Raylib.SetShaderValue(_shader, _greyLocation, state.Grey ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>The shader's own program, compiled on first use; null, once reported, if it does not compile.</summary>
    private Program? ProgramOf(Engine.Shader shader)
    {
        if (!_programs.TryGetValue(shader, out Program? program))
        {
            Raylib_cs.Shader compiled = Raylib.LoadShaderFromMemory(VertexSource, shader.FragmentSource);
            program = compiled.Id == Rlgl.GetShaderIdDefault() ? null : new Program(compiled);
            if (program is null)
            {
                EngineLog.Error($"The shader {shader.Name} does not compile; it draws as usual.");
            }

            _programs[shader] = program;
        }

        return program;
    }

    private void UploadVertices(DrawList list)
    {
        _vertices.Clear();
        _firstVertices.Clear();
        foreach (DrawBatch batch in list.Batches)
        {
            _firstVertices.Add(_vertices.Count);
            _vertices.AddRange(batch.Vertices);
        }

        // The batch after the last, so that a plan may end there.
        _firstVertices.Add(_vertices.Count);

        if (_bufferCapacity < _vertices.Count)
        {
            GrowBuffer(_vertices.Capacity);
        }

        fixed (Vertex* vertices = CollectionsMarshal.AsSpan(_vertices))
        {
            Rlgl.UpdateVertexBuffer(_buffer, vertices, _vertices.Count * sizeof(Vertex), 0);
        }
    }

    private void GrowBuffer(int capacity)
    {
        Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
        _bufferCapacity = capacity;
        Rlgl.SetVertexAttribute(0, 2, Rlgl.FLOAT, false, sizeof(Vertex), 0);
        Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, sizeof(Vertex), sizeof(Vector2));
        Rlgl.SetVertexAttribute(2, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(Vertex), 2 * sizeof(Vector2));
        for (uint attribute = 0; attribute < 3; attribute++)
        {
            Rlgl.EnableVertexAttribute(attribute);
        }
    }

    /// <summary>A compiled fragment program with the places of its uniforms.</summary>
    private sealed class Program(Raylib_cs.Shader shader)
    {
        private readonly Dictionary<string, int> _locations = [];

        public void Use(Material material, Vector2 screenSize, bool intoTexture)
        {
            Raylib.SetShaderValue(shader, LocationOf("screenSize"), screenSize, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(shader, LocationOf("flip"), intoTexture ? -1f : 1f, ShaderUniformDataType.Float);
            foreach ((string name, float value) in material.Floats)
            {
                Raylib.SetShaderValue(shader, LocationOf(name), value, ShaderUniformDataType.Float);
            }

            foreach ((string name, Vector4 value) in material.Vectors)
            {
                Raylib.SetShaderValue(shader, LocationOf(name), value, ShaderUniformDataType.Vec4);
            }
        }

        private int LocationOf(string name)
        {
            if (!_locations.TryGetValue(name, out int location))
            {
                _locations[name] = location = Raylib.GetShaderLocation(shader, name);
            }

            return location;
        }
    }
}
