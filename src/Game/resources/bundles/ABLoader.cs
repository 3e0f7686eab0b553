namespace AB;

public enum enLoadState
{
    eNonLoad,
    eLoading,
    eLoadSuc,
    eLoadFail,
}

/// <summary>
/// Fetches one bundle's archive. Whatever the transport, the archive must match the manifest's CRC before it opens.
/// </summary>
public abstract class ABLoader
{
    public const string EmptyBundleError = "加载bundle为空";

    public enLoadState loadState { get; protected set; }

    public static ABLoader Create(enLoadType type) => type switch
    {
        enLoadType.eFile => new ABLoader_File(),
        enLoadType.eWWW => new ABLoader_WWW(),
        _ => new ABLoader_Web(),
    };

    public virtual void Load(AbResItem entry) => loadState = enLoadState.eLoading;

    /// <summary>From 0 to 1.</summary>
    public abstract float GetProgress();

    public abstract bool IsDone();

    /// <summary>The bundle, or null with the reason.</summary>
    public abstract AssetBundle? GetAssetBundle(out string? error);

    /// <summary>Opens an archive that matches its entry; null with the reason otherwise.</summary>
    internal static AssetBundle? Open(byte[]? bytes, AbResItem entry, out string? error)
    {
        error = null;
        if (bytes == null)
        {
            error = EmptyBundleError;
            return null;
        }

        uint crc = System.IO.Hashing.Crc32.HashToUInt32(bytes);
        if (crc != entry.crc)
        {
            error = $"{EmptyBundleError}: the CRC {crc} of '{entry.filename}' is not the manifest's {entry.crc}";
            return null;
        }

        try
        {
            return AssetBundle.LoadFromMemory(bytes);
        }
        catch (ContentException exception)
        {
            error = $"{EmptyBundleError}: '{entry.filename}': {exception.Message}";
            return null;
        }
    }
}
