using System.Collections;

namespace AB;

/// <summary>The loading context of one root path of asset bundles; it can download its manifest.</summary>
public sealed class AbResBundle(string rootPath) : AbWork(rootPath)
{
    private const int c_attempts = 5;
    private static readonly TimeSpan s_attemptTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Downloads the manifest on the asset manager's routine and calls back with whether it arrived. A manifest
    /// that fails, or that is refused, leaves the one the context had.
    /// </summary>
    public void LoadBundleConfig(string manifestName, Action<bool>? callback) =>
        ABMgr.Required.StartRoutine(DownloadConfig(manifestName, callback));

    private IEnumerator DownloadConfig(string manifestName, Action<bool>? callback)
    {
        if (!AbUtility.IsInsideFolder(manifestName))
        {
            EngineLog.Error($"加载错误:the manifest name '{manifestName}' leaves its folder");
            callback?.Invoke(false);
            yield break;
        }

        string address;
        try
        {
            address = AbUtility.abUri + rootPath + manifestName;
        }
        catch (ContentException exception)
        {
            EngineLog.Error("加载错误:" + exception.Message);
            callback?.Invoke(false);
            yield break;
        }

        for (int attempt = 1; attempt <= c_attempts; attempt++)
        {
            EngineLog.Info("=====ConfigDownLoad=====>" + address);
            var request = new BundleDownload(address, s_attemptTimeout);
            while (!request.IsDone)
            {
                yield return null;
            }

            if (request.Error == null)
            {
                callback?.Invoke(Accept(request.Bytes!, address));
                yield break;
            }

            EngineLog.Error("加载错误:" + request.Error + ",url = " + address);
        }

        callback?.Invoke(false);
    }

    /// <summary>Whether the bytes held a manifest that the context now uses.</summary>
    private bool Accept(byte[] bytes, string address)
    {
        AssetBundle bundle;
        AbResConfig? config;
        try
        {
            bundle = AssetBundle.LoadFromMemory(bytes);
            config = bundle.LoadAllAssets(typeof(AbResConfig)).OfType<AbResConfig>().FirstOrDefault();
        }
        catch (ContentException exception)
        {
            EngineLog.Error("加载错误:" + exception.Message + ",url = " + address);
            return false;
        }

        bundle.Unload(unloadAllLoadedObjects: false);
        if (config == null)
        {
            EngineLog.Error("加载错误:the bundle holds no manifest,url = " + address);
            return false;
        }

        config.Init();
        config.bundleContext = this;
        resConfig = config;
        return true;
    }
}
