namespace Engine;

/// <summary>Facts about the running application, and its run-wide switches.</summary>
public static class Application
{
#if DEBUG
    internal const bool IsDebugConfiguration = true;
#else
    internal const bool IsDebugConfiguration = false;
#endif

    /// <summary>True in the Debug configuration, false in Release. Any thread may ask, at any time.</summary>
    public static bool IsDevelopmentBuild => Runtime.CurrentOrNull?.Options.IsDevelopmentBuild ?? IsDebugConfiguration;

    public static string ProductName => Options.ProductName;

    public static string Identifier => Options.Identifier;

    public static string Version => Options.Version;

    public static RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : RuntimePlatform.Linux;

    public static string DataPath => Options.DataPath;

    public static string StreamingAssetsPath => Path.Combine(DataPath, "StreamingAssets");

    public static string PersistentDataPath => Options.PersistentDataPath;

    /// <summary>False on every thread once the engine has stopped. Any thread may ask, at any time.</summary>
    public static bool IsMainThread => Runtime.CurrentOrNull?.IsMainThread ?? false;

    /// <summary>
    /// Opens the address in the system browser. The caller decides which addresses may be opened. When no browser
    /// took it, <paramref name="failed"/> runs on the main thread, at the start of a later frame.
    /// </summary>
    public static void OpenURL(Uri address, Action? failed = null)
    {
        Runtime runtime = Runtime.Current;
        Options.OpenUrl(address).ContinueWith(
            opening =>
            {
                if (failed is not null && opening is not { IsCompletedSuccessfully: true, Result: true })
                {
                    runtime.Post(failed);
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    public static int TargetFrameRate
    {
        get => Runtime.Current.State.TargetFrameRate;
        set => Runtime.Current.State.TargetFrameRate = value;
    }

    /// <summary>Whether the game goes on while the window is minimised.</summary>
    public static bool RunInBackground
    {
        get => Runtime.Current.State.RunInBackground;
        set => Runtime.Current.State.RunInBackground = value;
    }

    public static string Clipboard
    {
        get => Runtime.Current.Backend.Clipboard;
        set => Runtime.Current.Backend.Clipboard = value;
    }

    private static RuntimeOptions Options => Runtime.Current.Options;

    /// <summary>Ends the frame loop after the running frame. Any thread may call it.</summary>
    public static void Quit() => Runtime.CurrentOrNull?.State.QuitRequested = true;
}
