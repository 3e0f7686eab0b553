namespace Quorvane.Host;

/// <summary>
/// The phone's utility library on the desktop: permissions are granted, package files are the resource folder's,
/// Escape is the back key and the window's focus brings the pause notices. Callbacks are called from a worker
/// thread, as the phone's would be.
/// </summary>
internal sealed class UtilityLibrary : Behaviour
{
    public const string UtilsClass = "com.game.gamelib.utils.AndroidUtils";
    public const string FileUtilsClass = "com.game.gamelib.io.FileUtils";
    public const string ScannerClass = "com.game.gamelib.Scanner.PhotoScanner";
    public const string NotchClass = "com.orvel.notchscreenfit.NotchScreenHelper";
    public const string PlayerClass = "com.quorvane.player.GamePlayer";

    private const int BackKeyCode = 4;
    private const int PermissionGranted = 0;

    private readonly Lock _listenersLock = new();
    private readonly List<HostListener> _keyListeners = [];
    private readonly List<HostListener> _pauseListeners = [];

    public static void Register()
    {
        var library = new GameObject(nameof(UtilityLibrary)).AddComponent<UtilityLibrary>();
        KeepAcrossScenes(library);
        HostBridge.Register(UtilsClass)
            .Define("CloseSplash", () => { })
            .Define("AddRequestPermissionsResult", (HostListener _) => { })
            .Define("AddKeyDownNotify", (HostListener listener) => library.Keep(library._keyListeners, listener))
            .Define("OnApplicationPause", (HostListener listener) => library.Keep(library._pauseListeners, listener))
            .Define("CheckSelfPermission", (string _) => PermissionGranted)
            .Define("RequestFloatViewPermission", () => { })
            .Define("Reboot", () => Log("a reboot was asked for; the desktop keeps running"))
            .Define("Reboot2", (int delay) => Log($"a reboot in {delay} ms was asked for; the desktop keeps running"))
            .Define("ReadtPhoneState", () => "desktop")
            .Define("SaveImageToGallery", (string file, string _, HostListener done) =>
                OnWorker(done, File.Exists(file) ? file : ""))
            .Define("ShowDialog", (string title, string message, string _, HostListener ok) =>
            {
                Log($"{title}: {message}");
                OnWorker(ok);
            });
        HostBridge.Register(FileUtilsClass)
            .Define("ReadAssetFileBytes", byte[]? (string path) => ResourceFile(path) is { } file && File.Exists(file)
                ? File.ReadAllBytes(file)
                : null)
            .Define("CopyAssets", (string source, string target) => CopyResources(source, target))
            .Define("CopyAssetsSync", (string source, string target, HostListener done) =>
            {
                CopyResources(source, target);
                OnWorker(done);
            });
        HostBridge.Register(NotchClass).Define("hasNotch", () => HostSettings.Get("HasNotch", false));
        HostBridge.Register(PlayerClass).Define("currentActivity", object? () => null);
        HostBridge.Register(ScannerClass).Define("ToScanner", (object? _, string[] paths, string[] types) =>
            Log($"media index: {string.Join(", ", paths)} ({string.Join(", ", types)})"));
    }

    protected override void Update()
    {
        if (Input.WasKeyPressed(Key.Escape))
        {
            foreach (HostListener listener in Snapshot(_keyListeners))
            {
                OnWorker(listener, BackKeyCode);
            }
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        foreach (HostListener listener in Snapshot(_pauseListeners))
        {
            OnWorker(listener, !hasFocus);
        }
    }

    /// <summary>A path inside the resource folder, or null for one that would lead out of it.</summary>
    private static string? ResourceFile(string path)
    {
        string root = Path.GetFullPath(Path.Join(Application.DataPath, "Resources"));
        string file = Path.GetFullPath(Path.Join(root, path));
        return file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? file : null;
    }

    private static void CopyResources(string source, string target)
    {
        if (ResourceFile(source) is not { } from)
        {
            Log($"'{source}' is not in the resource folder");
            return;
        }

        if (File.Exists(from))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
            File.Copy(from, target, overwrite: true);
            return;
        }

        foreach (string file in Directory.Exists(from) ? Directory.GetFiles(from, "*", SearchOption.AllDirectories) : [])
        {
            string copy = Path.Join(target, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    private void Keep(List<HostListener> listeners, HostListener listener)
    {
        lock (_listenersLock)
        {
            listeners.Add(listener);
        }
    }

    private HostListener[] Snapshot(List<HostListener> listeners)
    {
        lock (_listenersLock)
        {
            return [.. listeners];
        }
    }

    private static void OnWorker(HostListener listener, params object?[] arguments) =>
        Task.Run(() =>
        {
            try
            {
                listener.Invoke("Invoke", arguments);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception);
            }
        });

    private static void Log(string message) => EngineLog.Info($"Utility library: {message}");
}
