namespace Engine;

/// <summary>
/// What a renderer or a graphic draws with. It arrives set up for the object: coordinates are the object's local ones,
/// and its material, its masks and the alpha of its canvas groups apply to everything drawn.
/// </summary>
public sealed class Painter
{
    private readonly DrawList _list;
    private Matrix4x4 _worldToScreen;
    private Rect _clip;
    private float _alpha;
    private Material? _program;

    internal Painter(DrawList list) => _list = list;

    /// <summary>Starts as the material's effect; a change lasts until the object has been drawn.</summary>
    public ShaderEffect Effect { get; set; }

    /// <summary>From the coordinates given to the draw operations to screen pixels.</summary>
    public Matrix3x2 ToScreen { get; set; }

    /// <summary>The scale of the canvas being drawn, which is the scale its texts come to rest at.</summary>
    internal float CanvasScale { get; set; } = 1f;

    /// <summary>Takes world coordinates from here on, as particles that stay behind their emitter need.</summary>
    public void UseWorldSpace() => ToScreen = _worldToScreen.Flatten();

    /// <summary>Stretches the sprite over the area; without a sprite the area is filled with the colour.</summary>
    public void DrawSprite(Sprite? sprite, Rect area, Color color) =>
        DrawQuad(sprite?.Texture, area, sprite?.Uv ?? Texture.WholeUv, color);

    /// <summary>Draws the sprite over the area as <paramref name="placement"/> scales, turns and moves it.</summary>
    public void DrawSprite(Sprite? sprite, Rect area, Color color, Matrix3x2 placement)
    {
        Matrix3x2 toScreen = ToScreen;
        ToScreen = placement * toScreen;
        DrawSprite(sprite, area, color);
        ToScreen = toScreen;
    }

    /// <summary>Stretches a part of the texture (0 to 1, y up) over the area; no texture counts as white.</summary>
    public void DrawQuad(Texture? texture, Rect area, Rect uv, Color color)
    {
        uint tint = Pack(color);
        if (tint == 0)
        {
            return;
        }

        Vertex bottomLeft = Corner(area.Min, uv.Min, tint);
        Vertex topLeft = Corner(area.Min with { Y = area.Max.Y }, uv.Min with { Y = uv.Max.Y }, tint);
        Vertex topRight = Corner(area.Max, uv.Max, tint);
        Vertex bottomRight = Corner(area.Max with { Y = area.Y }, uv.Max with { Y = uv.Y }, tint);
        _list.Add(StateFor(texture), [bottomLeft, bottomRight, topRight, bottomLeft, topRight, topLeft]);
    }

    /// <summary>Stretches a part of the texture over the area with a colour for each corner.</summary>
    public void DrawQuad(Texture? texture, Rect area, Rect uv, in GlyphQuad colors)
    {
        Vertex bottomLeft = Corner(area.Min, uv.Min, Pack(colors.BottomLeft));
        Vertex topLeft = Corner(area.Min with { Y = area.Max.Y }, uv.Min with { Y = uv.Max.Y }, Pack(colors.TopLeft));
        Vertex topRight = Corner(area.Max, uv.Max, Pack(colors.TopRight));
        Vertex bottomRight = Corner(area.Max with { Y = area.Y }, uv.Max with { Y = uv.Y }, Pack(colors.BottomRight));
        _list.Add(StateFor(texture), [bottomLeft, bottomRight, topRight, bottomLeft, topRight, topLeft]);
    }

    /// <summary>Draws one triangle out of a quad; its corners run from 0 to 1 across the area.</summary>
    public void DrawQuadPart(Texture? texture, Rect area, Rect uv, Color color, Vector2 a, Vector2 b, Vector2 c)
    {
        uint tint = Pack(color);
        _list.Add(StateFor(texture), [At(a), At(b), At(c)]);

        Vertex At(Vector2 point) => Corner(area.Min + point * area.Size, uv.Min + point * uv.Size, tint);
    }

    /// <summary>Sets up for the next object; <paramref name="clip"/> is in screen pixels.</summary>
    internal void Begin(
        in Matrix4x4 localToWorld, in Matrix4x4 worldToScreen, Rect clip, float alpha, Material? material)
    {
        _worldToScreen = worldToScreen;
        _clip = Rect.FromMinMax(Vector2.Round(clip.Min), Vector2.Round(clip.Max));
        _alpha = alpha;
        ToScreen = (localToWorld * worldToScreen).Flatten();
        Effect = material?.Shader?.Effect ?? ShaderEffect.Normal;
        _program = material is { Shader.FragmentSource: not null } ? material : null;
    }

    private DrawState StateFor(Texture? texture) =>
        new(texture ?? Texture.White, _clip, Effect == ShaderEffect.Grey, _program);

    private Vertex Corner(Vector2 point, Vector2 uv, uint tint) => new(Vector2.Transform(point, ToScreen), uv, tint);

    // With premultiplied colours, a tint that covers nothing adds its light: glows need no draw call of their own.
    private uint Pack(Color color)
    {
        float alpha = Scalar.Clamp01(color.A * _alpha);
        var straight = new Vector4(color.R, color.G, color.B, Effect == ShaderEffect.Additive ? 0f : 1f);
        Vector4 bytes = Vector4.ClampNative(straight, Vector4.Zero, Vector4.One) * (alpha * 255f) + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
