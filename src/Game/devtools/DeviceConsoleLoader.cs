using Vindu;

/// <summary>Starts the on-device log console of development builds.</summary>
public static class DeviceConsoleLoader
{
    /// <summary>Whether the console's own messages are also written to the engine console.</summary>
    public static bool ForwardToEngineConsole { get; set; }

    public static void Load() =>
        CUIManager.Instance.OpenForm(
            UIFormName.Canvas_Log, useFormPool: true, useCameraRenderMode: false, bReopen: true);
}
