namespace AB;

/// <summary>Reads a bundle from the folder that a file address names.</summary>
public sealed class ABLoader_File : ABLoader
{
    private BundleDownload? loadRequest;
    private AbResItem? entry;

    public override void Load(AbResItem item)
    {
        base.Load(item);
        entry = item;
        loadRequest = new BundleDownload(item.abFilePath);
    }

    public override float GetProgress() => loadRequest?.Progress ?? 0f;

    public override bool IsDone() => loadRequest?.IsDone ?? false;

    public override AssetBundle? GetAssetBundle(out string? error)
    {
        AssetBundle? bundle = Open(loadRequest?.Bytes, entry!, out error);
        if (error != null && loadRequest?.Error is { } reason)
        {
            error = $"{EmptyBundleError}: {reason}";
        }

        loadState = bundle == null ? enLoadState.eLoadFail : enLoadState.eLoadSuc;
        return bundle;
    }

    /// <summary>The bundle at once, for an immediate load; a missing file gives null without a reason.</summary>
    internal static AssetBundle? LoadNow(AbResItem entry, out string? error)
    {
        error = null;
        string? path = BundleDownload.LocalFile(entry.abFilePath);
        return path != null && File.Exists(path) ? Open(File.ReadAllBytes(path), entry, out error) : null;
    }
}
