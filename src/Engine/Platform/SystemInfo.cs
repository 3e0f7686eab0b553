using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Facts about the machine.</summary>
public static class SystemInfo
{
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string DeviceModel => $"{Application.Platform} desktop ({RuntimeInformation.OSArchitecture})";

    public static string GraphicsDeviceName => Runtime.Current.Backend.Name;

    public static int ProcessorCount => Environment.ProcessorCount;

    public static int SystemMemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
}
