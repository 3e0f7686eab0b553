using AB;
using Engine.UI;
using Framework;

/// <summary>The manager of atlases loaded through the asset manager, by texture and by <see cref="enAtlas"/>.</summary>
public sealed class AbAtlasMgr : CSingleton<AbAtlasMgr>
{
    private const string c_greyShader = "UI/Default_Grey";
    private const string c_atlasFolder = "assets/bundle/atlas/";

    private readonly Dictionary<Texture, AbAtlas> atlasDict = [];
    // Nothing fills it, so by key only atlases loaded by path are found.
    private readonly Dictionary<enAtlas, string> m_atlasNameMap = [];
    private readonly Dictionary<enAtlas, AbAtlas> m_atlasLoadedMap = [];
    private Material? _defaultGreyMat;

    public Material defaultGreyMat => _defaultGreyMat ??= new Material(ShaderUtil.Find(c_greyShader));

    public void Add(Texture texture, AbAtlas atlas) => atlasDict[texture] = atlas;

    public void Remove(Texture texture) => atlasDict.Remove(texture);

    public AbAtlas? Get(Texture texture) => atlasDict.GetValueOrDefault(texture);

    /// <summary>The atlas template "assets/bundle/atlas/{name}.prefab", loaded now and held by the debug tag.</summary>
    public AbAtlas? GetUIAtlas(string atlasName) =>
        ABMgr.Required.LoadImme(AbTag.Debug, enResType.ePrefab, c_atlasFolder + atlasName + ".prefab")
            ?.Get<AbAtlas>();

    /// <summary>The first atlas loaded under a key stays its atlas.</summary>
    public void LoadAtlas(enAtlas key, string path, Action<AbAtlas?>? callback) =>
        ABMgr.Required.LoadAsync(AbTag.Atlas, enResType.ePrefab, path, loaded =>
        {
            if (loaded?.Get<AbAtlas>() is { } atlas)
            {
                m_atlasLoadedMap.TryAdd(key, atlas);
            }

            callback?.Invoke(m_atlasLoadedMap.GetValueOrDefault(key));
        });

    public AbAtlas? Get(enAtlas key)
    {
        if (m_atlasLoadedMap.TryGetValue(key, out AbAtlas? loaded))
        {
            return loaded;
        }

        if (!m_atlasNameMap.TryGetValue(key, out string? path)
            || ABMgr.Required.LoadImme(AbTag.Atlas, enResType.ePrefab, path)?.Get<AbAtlas>() is not { } atlas)
        {
            return null;
        }

        m_atlasLoadedMap[key] = atlas;
        return atlas;
    }

    public void SetSprite(
        Image image, enAtlas key, string spriteName, bool applyMaterial = false, bool nativeSize = false)
    {
        if (m_atlasLoadedMap.TryGetValue(key, out AbAtlas? atlas))
        {
            atlas.SetSprite(image, spriteName, applyMaterial, nativeSize);
        }
        else if (m_atlasNameMap.TryGetValue(key, out string? path))
        {
            LoadAtlas(key, path, loaded => loaded?.SetSprite(image, spriteName, applyMaterial, nativeSize));
        }
    }

    /// <summary>Greys every UI graphic of the object and its children, inactive ones too, or ungreys them.</summary>
    public void SetGrey(GameObject target, bool isGrey)
    {
        foreach (Graphic graphic in target.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            if (graphic.GameObject.GetComponent<CUIGrey>() is not { } grey)
            {
                grey = graphic.GameObject.AddComponent<CUIGrey>();
                grey.Init(graphic);
            }

            grey.SetGrey(isGrey);
        }
    }
}
