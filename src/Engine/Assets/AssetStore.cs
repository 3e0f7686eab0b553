namespace Engine;

/// <summary>
/// The files under the resource folders and the assets made from them. A path is only ever looked up in the index,
/// so no path can reach a file outside those folders.
/// </summary>
internal sealed class AssetStore
{
    /// <summary>
    /// What may be let go of once nothing else holds it: the pictures, and the templates that show them, take most of
    /// the memory and read back as they were. An atlas goes with the last of its sprites, so that one in use is never
    /// read twice. Records, fonts and sounds are shared or few, and stay.
    /// </summary>
    private static readonly Type[] Forgettable =
        [typeof(GameObject), typeof(Texture), typeof(Sprite), typeof(SpriteAtlas)];

    private readonly Dictionary<string, AssetFile> _files = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(AssetFile, Type), EngineObject> _loaded = [];
    private readonly HashSet<(AssetFile, Type)> _importing = [];

    // The store whose file is being imported: what that file refers to is looked for there first.
    [ThreadStatic]
    private static AssetStore? _importingStore;

    public AssetStore(IEnumerable<string> folders)
    {
        foreach (string folder in folders.Where(Directory.Exists))
        {
            foreach (string fullPath in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            {
                string relativePath = Path.GetRelativePath(folder, fullPath).Replace('\\', '/');
                _files[relativePath] = new AssetFile(relativePath, fullPath);
            }
        }
    }

    /// <summary>
    /// Counts the times a screen's assets were let go of by their user, as a closed form's are: each asks the window
    /// for a tidy, which gives back their pictures and the card's copies of them.
    /// </summary>
    public int Releases { get; private set; }

    /// <summary>Asks for the next tidy; see <see cref="Releases"/>.</summary>
    public void NoteRelease() => Releases++;

    public AssetFile? FindFile(string relativePath) => _files.GetValueOrDefault(relativePath);

    /// <summary>
    /// Lets go of the templates and pictures that nothing outside this store holds any more, as the full collection
    /// that <paramref name="collect"/> runs finds them; a later load reads them again. Those still held stay, so that
    /// an asset in use is still loaded once and shared.
    /// </summary>
    public void ForgetUnheld(Action collect)
    {
        List<((AssetFile, Type) Key, WeakReference<EngineObject> Asset)> loosened =
            [.. _loaded.Where(entry => Forgettable.Contains(entry.Key.Item2))
                .Select(entry => (entry.Key, new WeakReference<EngineObject>(entry.Value)))];
        loosened.ForEach(entry => _loaded.Remove(entry.Key));
        collect();
        foreach (((AssetFile, Type) key, WeakReference<EngineObject> asset) in loosened)
        {
            if (asset.TryGetTarget(out EngineObject? held))
            {
                _loaded[key] = held;
            }
        }
    }

    /// <summary>
    /// A path that a file refers to: inside a bundle it is looked for in the bundle first, then in the resources.
    /// </summary>
    public static EngineObject? Resolve(string path, Type type)
    {
        AssetStore resources = Runtime.Current.Assets;
        return _importingStore is { } store && store != resources
            ? store.Load(path, type) ?? resources.Load(path, type)
            : resources.Load(path, type);
    }

    public EngineObject? Load(string path, Type type)
    {
        if (type.IsAssignableTo(typeof(Component)))
        {
            return (Load(path, typeof(GameObject)) as GameObject)?.GetComponent(type);
        }

        if (path.Split('#', 2) is [string collectionPath, string memberName])
        {
            EngineObject? member = Candidates(collectionPath, typeof(IAssetCollection))
                .OfType<IAssetCollection>().FirstOrDefault()?.FindMember(memberName);
            return type.IsInstanceOfType(member) ? member : null;
        }

        return Candidates(path, type).FirstOrDefault(type.IsInstanceOfType);
    }

    private IEnumerable<EngineObject> Candidates(string path, Type type)
    {
        foreach (AssetImporter importer in AssetImporter.All)
        {
            if (importer.MayYield(type) && FindFile(path + importer.Suffix) is { } file)
            {
                yield return Import(file, importer);
            }
        }
    }

    private EngineObject Import(AssetFile file, AssetImporter importer)
    {
        (AssetFile, Type) key = (file, importer.Kind);
        if (_loaded.TryGetValue(key, out EngineObject? asset) && asset != null)
        {
            return asset;
        }

        if (!_importing.Add(key))
        {
            throw file.Error("the file refers to itself");
        }

        AssetStore? outer = _importingStore;
        _importingStore = this;
        try
        {
            EngineObject imported = _loaded[key] = importer.Import(file);
            Runtime.Current.LoadedAssets.Add(new WeakReference<EngineObject>(imported));
            return imported;
        }
        finally
        {
            _importingStore = outer;
            _importing.Remove(key);
        }
    }
}
