using Vindu;

/// <summary>Starts the on-device log console of development builds.</summary>
public static class DeviceConsoleLoader
{
    /// <summary>The console's log listener once created; it is added to the engine log once per process.</summary>
    public static ConsoleLogListener? logListener;

    /// <summary>Whether the console's own messages are also written to the engine console.</summary>
    public static bool ForwardToEngineConsole { get; set; }

    public static void Load()
    {
        CUIManager.Instance.OpenForm(
            UIFormName.Canvas_Log, useFormPool: true, useCameraRenderMode: false, bReopen: true);
        if (ConsoleWindowManager.Instance is { } windows)
        {
            windows.Init(ConsoleSettings.Load());
            windows.PopupWindow(windows.detectorWindow, keepPrevious: true);
            windows.CloseWindow(windows.logWindow);
        }

        if (logListener == null)
        {
            logListener = new ConsoleLogListener { Capacity = ConsoleSettings.Load().maxEntries };
            EngineLog.AddListener(logListener.OnEntry, replayEarlier: true);
        }
    }
}
