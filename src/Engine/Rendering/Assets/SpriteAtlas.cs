namespace Engine;

/// <summary>Named sprites that share one texture, and so one draw call.</summary>
public sealed class SpriteAtlas : EngineObject, IAssetCollection
{
    private readonly Dictionary<string, Sprite> _byName;

    private SpriteAtlas(Texture texture, Sprite[] sprites)
    {
        Texture = texture;
        Sprites = sprites;
        _byName = sprites.ToDictionary(sprite => sprite.Name);
        Array.ForEach(sprites, sprite => sprite.Atlas = this);
    }

    public Texture Texture { get; }

    public IReadOnlyList<Sprite> Sprites { get; }

    /// <summary>The sprite of exactly that name, or null.</summary>
    public Sprite? GetSprite(string name) => _byName.GetValueOrDefault(name);

    // A member's name is part of a resource path, and those match in any case.
    EngineObject? IAssetCollection.FindMember(string name) =>
        GetSprite(name) ?? Sprites.FirstOrDefault(each => each.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    internal static SpriteAtlas Read(AssetFile file)
    {
        Texture texture = Resources.Load<Texture>(file.ResourcePath) ?? throw file.Error("its picture is missing");
        texture.HasMipmaps = true;
        Sheet sheet = file.ReadRecord<Sheet>();
        texture.FullSizeAt = sheet.referenceResolution;
        var whole = new Rect(0f, 0f, texture.Width, texture.Height);
        var names = new HashSet<string>();
        return new SpriteAtlas(texture, Array.ConvertAll(sheet.sprites, Cut)) { Name = file.Name };

        Sprite Cut(Entry entry)
        {
            if (!names.Add(entry.name) || entry.rect.Intersect(whole) != entry.rect)
            {
                throw file.Error($"the sprite '{entry.name}' is listed twice or lies outside the picture");
            }

            return new Sprite(texture, entry.rect)
            {
                Name = entry.name,
                Pivot = entry.pivot,
                Border = entry.border,
                PixelsPerUnit = sheet.pixelsPerUnit,
            };
        }
    }

    [Serializable]
    private sealed class Sheet
    {
        public float pixelsPerUnit = Sprite.DefaultPixelsPerUnit;

        /// <summary>The layout size the sprites are drawn for, pixel for pixel; zero where it is not known.</summary>
        public Vector2 referenceResolution = Vector2.Zero;

        public Entry[] sprites = [];
    }

    [Serializable]
    private sealed class Entry
    {
        public string name = "";
        public Rect rect = new(0f, 0f, 1f, 1f);
        public Vector2 pivot = new(0.5f);
        public Vector4 border = Vector4.Zero;
    }
}
