namespace Quorvane.Host;

/// <summary>
/// The phone's splash screen and application package. The desktop has none of them, so their calls do
/// nothing and find nothing.
/// </summary>
internal static class PhoneServices
{
    public static void Register()
    {
        HostBridge.Register("com.game.gamelib.utils.AndroidUtils").Define("CloseSplash", () => { });
        HostBridge.Register("com.game.gamelib.io.FileUtils")
            .Define("ReadAssetFileBytes", byte[]? (string path) => null);
    }
}
