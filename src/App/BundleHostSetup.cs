using AB;
using Quorvane.CashOutService;

namespace Quorvane.App;

/// <summary>
/// Serves the shipped bundles from this process when no bundle host is configured. The server starts only when the
/// game first builds a bundle address, so that it costs the start-up nothing.
/// </summary>
internal sealed class BundleHostSetup : IDisposable
{
    private ResourceServer? _server;

    private BundleHostSetup() => AbUtility.LoopbackHost = () =>
        (_server ??= new ResourceServer(Path.Combine(Application.DataPath, "AssetBundles"), EngineLog.Error)).Address;

    public static BundleHostSetup Install() => new();

    public void Dispose()
    {
        AbUtility.LoopbackHost = null;
        _server?.Dispose();
    }
}
