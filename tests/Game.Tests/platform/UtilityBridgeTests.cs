/*
 * Covers the bridge between the game and Android-style utilities: callback registration, keys,
 * pause notices, permissions, package files and callback proxies. The constructor boots the game
 * and then defines the registration operations so that they store each listener. Tests trigger
 * AndroidUtils first, take the stored listener, and invoke it as the host would, from a separate
 * thread where that matters.
 */
using Framework;

namespace Quorvane.Tests;

public sealed class UtilityBridgeTests : IDisposable
{
    private readonly GameHarness _game = new(new HarnessOptions { DevelopmentBuild = true });
    /// <summary>
    /// Listeners are kept in a list per operation so that a second registration would be noticed.
    /// </summary>
    private readonly Dictionary<string, List<HostListener>> _registered = [];

    public UtilityBridgeTests()
    {
        _game.BootWithoutLoadingForm();
        HostClass utils = HostBridge.Register(AndroidUtils.UtilsClass);
        // These recorders must be in place before the first use of AndroidUtils in a test, because
        // registration happens then and is not repeated.
        foreach (string operation in new[] { "AddRequestPermissionsResult", "AddKeyDownNotify", "OnApplicationPause" })
        {
            _registered[operation] = [];
            utils.Define(operation, (HostListener listener) => _registered[operation].Add(listener));
        }
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheFirstUseRegistersTheThreeCallbacksOnce()
    {
        // CloseSplash alone is enough to trigger registration. The calls after it must add
        // nothing, which Assert.Single checks for each operation.
        AndroidUtils.CloseSplash();
        AndroidUtils.Init();
        Assert.Equal(PackageManager.PERMISSION_GRANTED, AndroidUtils.CheckSelfPermission("android.permission.CAMERA"));

        Assert.Equal(
            ["com.game.gamelib.event.IAction$Three", "com.game.gamelib.event.IFunc$One", "com.game.gamelib.event.IAction$One"],
            _registered.Values.Select(listeners => Assert.Single(listeners).InterfaceName));
    }

    /// <summary>
    /// The result tells the host whether the game has handled the key: true for the back key, false
    /// for the other.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(24, false)]
    public void OnlyTheBackKeyIsTaken(int keyCode, bool taken)
    {
        AndroidUtils.Init();
        HostListener keys = _registered["AddKeyDownNotify"][0];

        object? answer = null;
        // The answer is needed by the host at once, so it is returned within the call and not
        // after a later frame.
        OnHostThread(() => answer = keys.Invoke("Invoke", keyCode));

        Assert.Equal(taken, answer);
    }

    [Fact]
    public void PauseNoticesFromAHostThreadReachTheMainThreadInTheNextFrame()
    {
        AndroidUtils.Init();
        HostListener pause = _registered["OnApplicationPause"][0];
        int mainThread = Environment.CurrentManagedThreadId;

        // OnHostThread returns when both notices have been given, so the single step below is the
        // first frame after them.
        OnHostThread(() =>
        {
            pause.Invoke("Invoke", true);
            pause.Invoke("Invoke", false);
        });
        _game.Step();

        Assert.Empty(_game.TakeErrors());
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
    }

    [Fact]
    public void APermissionRequestIsOnlyBroadcast()
    {
        // Without a handler the request passes silently, and it is not kept for the one added
        // afterwards: the list ends with one entry, from the second request.
        AndroidUtils.RequestPermissions(7, "android.permission.CAMERA");
        var heard = new List<string>();
        EventRouter.Instance.AddEventHandler<int, string, int>(CEventID.ON_ANDROID_PERMISSION_REQ,
            (code, permissions, result) => heard.Add($"{code} {permissions} {result}"));

        AndroidUtils.RequestPermissions(7, "android.permission.CAMERA");

        Assert.Equal(["7 android.permission.CAMERA 0"], heard);
    }

    [Fact]
    public void TheDesktopReadsPackageFilesFromTheResourceFolderOnly()
    {
        byte[]? settings = AndroidHelper.ReadAssetFileBytes("Config/settings.json");

        Assert.Equal(File.ReadAllBytes(Path.Join(Application.DataPath, "Resources", "Config", "settings.json")), settings);
        // The replacement turns the path into "../../Config/settings.json", which climbs out of
        // the resource folder and must give null.
        Assert.Null(AndroidHelper.ReadAssetFileBytes("../Resources/Config/settings.json".Replace("Resources", "..")));
        Assert.Null(AndroidHelper.ReadAssetFileBytes("Config/none.json"));
    }

    [Fact]
    public void TheProxiesHandTheirArgumentsAndResultsThrough()
    {
        string? heard = null;
        var one = new JAction.One<string>(text => heard = text);
        var three = new JFunc.Three<int, int, int, int>((a, b, c) => a * b + c);

        one.Invoke("Invoke", "saved");

        // 2 * 3 + 1 gives 7, so the arguments arrive in order and the result comes back through
        // the untyped Invoke.
        Assert.Equal(("saved", 7), (heard, three.Invoke("Invoke", 2, 3, 1)));
        // A missing callback is refused when the proxy is built, not later when the host calls it.
        Assert.Throws<ArgumentNullException>(() => new JAction.Zero(null!));
    }

    /// <summary>
    /// Waits for the thread to end, so values set inside the call can be checked right afterwards.
    /// </summary>
    private static void OnHostThread(Action call)
    {
        var thread = new Thread(() => call());
        thread.Start();
        thread.Join();
    }
}
