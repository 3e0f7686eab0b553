using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Backend;

/// <summary>Draws into the open window: one vertex upload a frame, then one call for each batch.</summary>
internal sealed unsafe class RaylibGraphics
{
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 tint;
        uniform vec2 screenSize;
        out vec2 fragmentUv;
        flat out vec4 fragmentTint;
        void main()
        {
            fragmentUv = vec2(uv.x, 1.0 - uv.y);
            fragmentTint = tint;
            gl_Position = vec4(position / screenSize * 2.0 - 1.0, 0.0, 1.0);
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
    private readonly List<Vertex> _vertices = [];
    private readonly Raylib_cs.Shader _shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
    private readonly uint _vertexArray = Rlgl.LoadVertexArray();
    private readonly int _screenSizeLocation;
    private readonly int _greyLocation;
    private uint _buffer;
    private int _bufferCapacity;

    public RaylibGraphics()
    {
        _screenSizeLocation = Raylib.GetShaderLocation(_shader, "screenSize");
        _greyLocation = Raylib.GetShaderLocation(_shader, "grey");

        // Raylib remembers the blend mode of an earlier window and would skip setting the same one on this.
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Draw(DrawList list, Vector2 screenSize, Vector2 density)
    {
        _textures.FreeAbandoned();
        Color background = list.Background;
        Raylib.ClearBackground(new Raylib_cs.Color(background.R, background.G, background.B, 1f));
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        Rlgl.EnableVertexArray(_vertexArray);
        UploadVertices(list);
        Raylib.SetShaderValue(_shader, _screenSizeLocation, screenSize, ShaderUniformDataType.Vec2);

        int first = 0;
        foreach (DrawBatch batch in list.Batches)
        {
            Apply(batch.State, density);
            Rlgl.DrawVertexArray(first, batch.Vertices.Length);
            first += batch.Vertices.Length;
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableScissorTest();
    }

    private void Apply(DrawState state, Vector2 density)
    {
        Vector2 corner = state.Clip.Min * density;
        Vector2 size = state.Clip.Size * density;
        Rlgl.Scissor((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
        Rlgl.EnableTexture(_textures.IdOf(state.Texture));
        Raylib.SetShaderValue(_shader, _greyLocation, state.Grey ? 1f : 0f, ShaderUniformDataType.Float);
    }

    private void UploadVertices(DrawList list)
    {
        _vertices.Clear();
        foreach (DrawBatch batch in list.Batches)
        {
            _vertices.AddRange(batch.Vertices);
        }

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
}
