namespace Framework;

/// <summary>What the graphics rules read of the device; tests put a phone's answers here.</summary>
internal static class DeviceProbe
{
    public static Func<int> SystemMemorySize { get; set; } = static () => SystemInfo.SystemMemoryMegabytes;

    public static Func<string> DeviceModel { get; set; } = static () => SystemInfo.DeviceModel;

    public static Func<string> GraphicsDeviceName { get; set; } = static () => SystemInfo.GraphicsDeviceName;
}
