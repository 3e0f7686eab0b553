using AB;
using Engine.Audio;

/// <summary>How a template is meant to be loaded; the operations that take it do not read it.</summary>
public enum ResourceLoadType
{
    RecesourceLoad,
    AssetBundle,
}

/// <summary>Loads tones, templates and UI pictures by name.</summary>
public sealed class ResourceManager : Singleton<ResourceManager>
{
    public const string AudioTonesPath = "Audio/";

    private const string c_uiTextureFolder = "assets/bundle/UI/UITexture/";
    private const string c_atlasTextureFolder = "assets/bundle/tujiPrefeb/";

    /// <summary>The atlases found by <see cref="GetUIAtlas"/>, by atlas name.</summary>
    public static Dictionary<string, AbAtlas> spriteDates { get; } = [];

    public static string? UITexturePath { get; set; }

    /// <summary>Straight from the engine's resources, not through the asset cache.</summary>
    public AudioClip? GetAudioTones(string name) => Resources.Load<AudioClip>(AudioTonesPath + name);

    /// <summary>The template itself, or a new instance of it under the parent.</summary>
    public GameObject? Load(string path, Transform? parent, bool needInstant)
    {
        GameObject? template = Resources.Load<GameObject>(path);
        return template == null || !needInstant ? template : EngineObject.Instantiate(template, parent);
    }

    public GameObject? LoadResourcesUI(string path, ResourceLoadType type = ResourceLoadType.RecesourceLoad) =>
        Resources.Load<GameObject>(path) is { } template ? EngineObject.Instantiate(template) : null;

    public GameObject? LoadAssetBundleUI(string path, ResourceLoadType type = ResourceLoadType.AssetBundle) =>
        ABSystem.ui.GetGameObject(AbTag.Global, path) is { } template ? EngineObject.Instantiate(template) : null;

    public Sprite? GetUITexture(string name) => ABSystem.ui.GetUITexture(AbTag.Global, c_uiTextureFolder + name + ".png");

    /// <summary>"atlas/sprite".</summary>
    public Sprite? GetUISprite(string atlasAndSprite) => ABSystem.ui.GetAtlasSprite(atlasAndSprite);

    /// <summary>The sprite "{sprite}.png" of the atlas template "assets/bundle/tujiPrefeb/{atlas}.prefab".</summary>
    public Sprite? GetUIAtlas(string atlasName, string spriteName)
    {
        if (!spriteDates.TryGetValue(atlasName, out AbAtlas? atlas))
        {
            atlas = ABSystem.ui.GetGameObject(AbTag.Global, c_atlasTextureFolder + atlasName + ".prefab")
                ?.GetComponent<AbAtlas>();
            if (atlas == null)
            {
                return null;
            }

            spriteDates[atlasName] = atlas;
        }

        return atlas[spriteName + ".png"];
    }
}
