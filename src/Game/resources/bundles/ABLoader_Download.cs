namespace AB;

/// <summary>Downloads a bundle, starting again at once after a failure, ten tries in all.</summary>
public abstract class ABLoader_Download : ABLoader
{
    private const int c_maxRetries = 9;

    private BundleDownload? loadRequest;
    private AbResItem? abConfigItem;

    public int tryCount { get; private set; }

    public override void Load(AbResItem entry)
    {
        base.Load(entry);
        abConfigItem = entry;
        Start();
    }

    public override float GetProgress() => loadRequest?.Progress ?? 0f;

    public override bool IsDone()
    {
        if (loadState is enLoadState.eLoadSuc or enLoadState.eLoadFail)
        {
            return true;
        }

        if (loadRequest is not { IsDone: true })
        {
            return false;
        }

        if (loadRequest.Error == null)
        {
            loadState = enLoadState.eLoadSuc;
            return true;
        }

        if (++tryCount <= c_maxRetries)
        {
            EngineLog.Error($"{loadRequest.Error}, try {tryCount}: {abConfigItem!.abFilePath}");
            Start();
            return false;
        }

        loadState = enLoadState.eLoadFail;
        return true;
    }

    public override AssetBundle? GetAssetBundle(out string? error)
    {
        error = EmptyBundleError;
        if (!IsDone())
        {
            return null;
        }

        AssetBundle? bundle = null;
        if (loadRequest?.Error is { } reason)
        {
            error = $"{EmptyBundleError}: {reason}";
        }
        else
        {
            bundle = Open(loadRequest?.Bytes, abConfigItem!, out error);
        }

        loadRequest = null;
        return bundle;
    }

    private void Start()
    {
        loadRequest?.Abort();
        loadRequest = new BundleDownload(abConfigItem!.abFilePath);
    }
}

/// <summary>The cached download of the older engine; it checks the CRC.</summary>
public sealed class ABLoader_WWW : ABLoader_Download;

/// <summary>The web request in use.</summary>
public sealed class ABLoader_Web : ABLoader_Download;
