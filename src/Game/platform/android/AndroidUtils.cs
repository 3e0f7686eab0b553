namespace Framework;

/// <summary>
/// The facade of the Android utility library. Its first use registers the game's three callbacks, which only hand
/// their work to the main thread.
/// </summary>
public static class AndroidUtils
{
    public const string UtilsClass = "com.game.gamelib.utils.AndroidUtils";
    public const string FileUtilsClass = "com.game.gamelib.io.FileUtils";

    private static bool bInit;

    public static class AndroidKeyCode
    {
        public const int KEYCODE_BACK = 4;
    }

    public static void Init()
    {
        if (bInit)
        {
            return;
        }

        bInit = true;
        Subscribe("AddRequestPermissionsResult", new JAction.Three<int, string, int>(OnRequestPermissionsResult));
        Subscribe("AddKeyDownNotify", new JFunc.One<int, bool>(OnKeyDown));
        Subscribe("OnApplicationPause", new JAction.One<bool>(OnApplicationPause));
    }

    public static void CloseSplash() =>
        Call(UtilsClass, "CloseSplash");

    public static void CopyAssets(string src, string dst) =>
        Call(FileUtilsClass, "CopyAssets", src, dst);

    public static void CopyAssetsSync(string src, string dst, Action callback) =>
        Call(FileUtilsClass, "CopyAssetsSync", src, dst, new JAction.Zero(callback));

    public static void Reboot() =>
        Call(UtilsClass, "Reboot");

    public static void Reboot2(int delayMS) =>
        Call(UtilsClass, "Reboot2", delayMS);

    public static void RequestFloatViewPermission() =>
        Call(UtilsClass, "RequestFloatViewPermission");

    /// <returns><see cref="PackageManager.PERMISSION_GRANTED"/> or <see cref="PackageManager.PERMISSION_DENIED"/>.</returns>
    public static int CheckSelfPermission(string strPermissions) =>
        CallInt(UtilsClass, "CheckSelfPermission", strPermissions);

    /// <summary>Asks nothing of the host: it tells whoever listens in the game.</summary>
    public static void RequestPermissions(int reqPerCode, string strPermissions)
    {
        Init();
        EventRouter.Instance.BroadCastEvent(CEventID.ON_ANDROID_PERMISSION_REQ, reqPerCode, strPermissions, 0);
    }

    /// <summary>The callback receives its text on a host thread.</summary>
    public static void SaveImageToGallery(string fileName, string description, Action<string> callback) =>
        Call(UtilsClass, "SaveImageToGallery", fileName, description,
            new JAction.One<string>(callback));

    public static string? ReadtPhoneState() => CallString(UtilsClass, "ReadtPhoneState");

    /// <summary>The click arrives on a host thread.</summary>
    public static void ShowDialog(string strTitle, string strMsg, string positiveButtonTitle, Action onOkClick) =>
        Call(UtilsClass, "ShowDialog", strTitle, strMsg, positiveButtonTitle,
            new JAction.Zero(onOkClick));

    public static bool isAppActivityPause() => false;

    // Every operation first has the callbacks registered, as the class's set-up would.
    private static void Call(string className, string operation, params object?[] args)
    {
        Init();
        AndroidHelper.CallStaticMethod(className, operation, args);
    }

    private static int CallInt(string className, string operation, params object?[] args)
    {
        Init();
        return AndroidHelper.CallStaticMethodInt(className, operation, args);
    }

    private static string? CallString(string className, string operation, params object?[] args)
    {
        Init();
        return AndroidHelper.CallStaticMethodString(className, operation, args);
    }

    /// <summary>
    /// A registration the host refuses is logged and the others still go ahead, so that one missing callback does not
    /// take the whole facade with it.
    /// </summary>
    private static void Subscribe(string operation, HostListener callback)
    {
        try
        {
            AndroidHelper.CallStaticMethod(UtilsClass, operation, callback);
        }
        catch (HostBridgeException exception)
        {
            EngineLog.Warning($"The utility library took no callback for {operation}: {exception.Message}");
        }
    }

    private static void OnRequestPermissionsResult(int requestCode, string permissions, int grantResults) =>
        ToMainThread(static () => { });

    /// <summary>The back key is taken, so the host does nothing more with it; any other key is the host's.</summary>
    private static bool OnKeyDown(int keyCode)
    {
        if (keyCode != AndroidKeyCode.KEYCODE_BACK)
        {
            return false;
        }

        ToMainThread(static () => { });
        return true;
    }

    private static void OnApplicationPause(bool paused) => ToMainThread(() =>
    {
        if (!paused && GameFramework.HasInstance)
        {
            GameFramework.Instance.OnAndroidApplicationWillEnterForeground("");
        }
    });

    private static void ToMainThread(Action step)
    {
        if (MainThreadHandler.Instance != null)
        {
            MainThreadHandler.Instance.Enqueue(step);
        }
    }
}
