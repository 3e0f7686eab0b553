using System.IO.Compression;
using System.Security.Cryptography;

namespace Engine;

/// <summary>
/// A zip archive of resource files. Its assets load by their path inside the archive, in any case and without the
/// extension, exactly as loose resources do. The archive is unpacked once into a folder named for its content, so
/// that streamed clips and textures keep their files after the bundle is unloaded.
/// </summary>
public sealed class AssetBundle : EngineObject
{
    private AssetStore? _store;

    private AssetBundle(AssetStore store, string[] names) => (_store, AssetNames) = (store, names);

    /// <summary>The archive's file names, with '/' separators and extensions.</summary>
    public IReadOnlyList<string> AssetNames { get; }

    public bool IsUnloaded => _store is null;

    /// <exception cref="ContentException">
    /// The bytes are no archive, are cut short, or name a file outside it.
    /// </exception>
    public static AssetBundle LoadFromMemory(byte[] bytes)
    {
        string folder = Path.Combine(
            Path.GetTempPath(),
            $"{Runtime.Current.Options.ProductName}-bundles",
            Convert.ToHexString(SHA256.HashData(bytes)));
        string[] names = Unpack(bytes, folder);
        return new AssetBundle(new AssetStore([folder]), names);
    }

    /// <summary>Null when there is no such file.</summary>
    /// <inheritdoc cref="LoadFromMemory"/>
    public static AssetBundle? LoadFromFile(string path) =>
        File.Exists(path) ? LoadFromMemory(File.ReadAllBytes(path)) : null;

    /// <summary>The bundle is there at the start of the next frame; a missing or malformed file gives null.</summary>
    public static AssetBundleCreateRequest LoadFromFileAsync(string path)
    {
        var request = new AssetBundleCreateRequest();
        request.Schedule(() => request.Bundle = LoadFromFile(path));
        return request;
    }

    /// <summary>Null when the bundle holds no such asset, or has been unloaded.</summary>
    /// <exception cref="ContentException">The asset's file is malformed.</exception>
    public EngineObject? LoadAsset(string name, Type type) => _store?.Load(name, type);

    /// <summary>Every asset of the kind, in the order of the archive's names.</summary>
    public EngineObject[] LoadAllAssets(Type type) =>
    [
        .. AssetNames.Select(name => LoadAsset(ResourcePathOf(name), type)).OfType<EngineObject>().Distinct(),
    ];

    /// <summary>
    /// Forgets the archive. Objects already loaded from it stay usable; the flag is kept for callers that ask for
    /// them to go, which the engine leaves to its garbage collector.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects) => _store = null;

    private static string ResourcePathOf(string fileName)
    {
        int folderEnd = fileName.LastIndexOf('/') + 1;
        return fileName[..folderEnd] + fileName[folderEnd..].Split('.')[0];
    }

    private static string[] Unpack(byte[] bytes, string folder)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            string[] names =
            [
                .. archive.Entries.Where(entry => entry.Name.Length > 0).Select(entry => SafeName(entry.FullName)),
            ];
            if (!Directory.Exists(folder))
            {
                // Unpacked beside the target and moved in whole, so that no reader sees half a folder.
                string partial = $"{folder}.{Guid.NewGuid():N}";
                try
                {
                    archive.ExtractToDirectory(partial);
                    Directory.Move(partial, folder);
                }
                catch (IOException) when (Directory.Exists(folder))
                {
                    // Another reader unpacked the same content first.
                }
                finally
                {
                    if (Directory.Exists(partial))
                    {
                        Directory.Delete(partial, recursive: true);
                    }
                }
            }

            return names;
        }
        catch (InvalidDataException exception)
        {
            throw new ContentException($"The bundle is no readable archive: {exception.Message}", exception);
        }
    }

    private static string SafeName(string name)
    {
        string normal = name.Replace('\\', '/');
        if (Path.IsPathRooted(normal) || normal.Split('/').Contains(".."))
        {
            throw new ContentException($"The bundle names a file outside itself: '{name}'.");
        }

        return normal;
    }
}

/// <summary>A bundle on its way.</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    /// <summary>Null until the request is done, and after that when no bundle could be loaded.</summary>
    public AssetBundle? Bundle { get; internal set; }
}
