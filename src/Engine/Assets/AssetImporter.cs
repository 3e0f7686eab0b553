using Engine.Audio;

namespace Engine;

/// <summary>Turns the files that end in <paramref name="Suffix"/> into assets of one kind.</summary>
internal sealed record AssetImporter(string Suffix, Type Kind, Func<AssetFile, EngineObject> Import)
{
    /// <summary>Every importer. When several fit a request, the first wins.</summary>
    public static readonly AssetImporter[] All =
    [
        new(".template.json", typeof(GameObject), TreeReader.ReadTemplate),
        new(".asset.json", typeof(DataAsset), DataAsset.Read),
        new(".atlas.json", typeof(SpriteAtlas), SpriteAtlas.Read),
        new(".png", typeof(Texture), Texture.Read),
        new(".png", typeof(Sprite), Sprite.Read),
        new(".ttf", typeof(Font), Font.Read),
        new(".shader.json", typeof(Shader), Shader.Read),
        new(".material.json", typeof(Material), Material.Read),
        new(".wav", typeof(AudioClip), AudioClip.ReadWav),
        new(".ogg", typeof(AudioClip), AudioClip.ReadOgg),
        new(".bytes", typeof(TextAsset), TextAsset.Read),
        new(".txt", typeof(TextAsset), TextAsset.Read),
        new(".json", typeof(TextAsset), TextAsset.Read),
    ];

    public bool MayYield(Type wanted) => wanted.IsAssignableFrom(Kind) || Kind.IsAssignableFrom(wanted);
}
