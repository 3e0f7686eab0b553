using System.Net.NetworkInformation;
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

    /// <summary>The first network adapter's address as bare hexadecimal digits; empty when there is none.</summary>
    public static string HardwareAddress => Adapters()
        .Select(adapter => adapter.GetPhysicalAddress().ToString())
        .FirstOrDefault(address => address.Length > 0, "");

    public static NetworkKind Network =>
        Adapters().FirstOrDefault(adapter => adapter.OperationalStatus == OperationalStatus.Up)
            ?.NetworkInterfaceType switch
        {
            null => NetworkKind.Unreachable,
            NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 => NetworkKind.Carrier,
            _ => NetworkKind.LocalArea,
        };

    private static IEnumerable<NetworkInterface> Adapters()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces()
                .Where(adapter => adapter.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException)
        {
            // Sandboxes may refuse the listing, which is no reason for the game not to start.
            return [];
        }
    }
}

public enum NetworkKind
{
    Unreachable,
    Carrier,
    LocalArea,
}
