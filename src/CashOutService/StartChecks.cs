using System.Text;

namespace Quorvane.CashOutService;

/// <summary>What must hold before the service touches its files. Each refusal names its cause.</summary>
internal static class StartChecks
{
    public const int InstallKeyBytes = 32;

    /// <exception cref="CannotStartException">The key is not 8 ASCII characters. The value is not shown.</exception>
    public static void MessageKey(string key)
    {
        if (key.Length != 8 || !Ascii.IsValid(key))
        {
            throw new CannotStartException(
                $"the message key must be exactly 8 ASCII characters, and the one given has {key.Length}.");
        }
    }

    /// <summary>Makes the folder when it is missing, and proves that a file can be made in it.</summary>
    public static void DataFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".write-test-{Guid.NewGuid():N}");
            using var stream = new FileStream(
                probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new CannotStartException($"the data folder {folder} cannot be written: {error.Message}");
        }
    }

    /// <summary>A key file of another length is not replaced: the stored accounts would be lost with it.</summary>
    public static void InstallKey(string path)
    {
        if (File.Exists(path) && new FileInfo(path).Length != InstallKeyBytes)
        {
            throw new CannotStartException(
                $"{path} is not a key of {InstallKeyBytes} bytes; it was left as it is. Put the right key back, or "
                + "move it away to make a new one (players then enter their payment accounts again).");
        }
    }
}

/// <summary>The service refuses to start and has left its files as they were.</summary>
internal sealed class CannotStartException(string message, Exception? cause = null) : Exception(message, cause);
