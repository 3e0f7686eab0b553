namespace Engine;

/// <summary>A rectangle of a texture, with the point it is placed by and the borders that slicing keeps.</summary>
public sealed class Sprite : EngineObject
{
    public const float DefaultPixelsPerUnit = 100f;

    /// <summary>The whole texture.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(0f, 0f, texture.Width, texture.Height))
    {
    }

    public Sprite(Texture texture, Rect rect)
    {
        Texture = texture;
        Rect = rect;

        // Staying half a pixel inside keeps the neighbours in an atlas from bleeding into a stretched sprite.
        Uv = texture.UvOf(new Rect(rect.Min + new Vector2(0.5f), rect.Size - Vector2.One));
    }

    public Texture Texture { get; }

    /// <summary>In pixels from the texture's top left.</summary>
    public Rect Rect { get; }

    /// <summary>The texture coordinates it is drawn with: 0 to 1, y up.</summary>
    public Rect Uv { get; }

    /// <summary>From 0 to 1 across the sprite, y up.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>Left, bottom, right and top, in pixels.</summary>
    public Vector4 Border { get; init; }

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>The atlas it was cut from, which stays loaded while any of its sprites is in use.</summary>
    internal SpriteAtlas? Atlas { get; set; }

    /// <summary>What the sprite covers in world units when its pivot is at the origin.</summary>
    public Rect Area => new(-Pivot * Rect.Size / PixelsPerUnit, Rect.Size / PixelsPerUnit);

    internal static Sprite Read(AssetFile png) => new(Resources.Load<Texture>(png.ResourcePath)!) { Name = png.Name };
}
