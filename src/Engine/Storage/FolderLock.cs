using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Holds a folder for one process at a time, until disposed or until the process ends however it ends. It writes
/// nothing into the folder, so it works on one that cannot be written and leaves the files of another holder alone.
/// </summary>
public sealed partial class FolderLock : IDisposable
{
    private const string WindowsLockName = ".lock";
    private const int OpenReadOnly = 0;
    private const int LinuxDirectoryCloseOnExec = 0x10000 | 0x80000;
    private const int LockExclusiveNonBlocking = 2 | 4;

    private readonly int _descriptor = -1;
    private readonly FileStream? _windowsLock;

    private FolderLock(int descriptor, FileStream? windowsLock) =>
        (_descriptor, _windowsLock) = (descriptor, windowsLock);

    /// <summary>The lock, or null while another process holds it.</summary>
    /// <exception cref="IOException">The folder cannot be opened.</exception>
    public static FolderLock? TryTake(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            try
            {
                string path = Path.Combine(folder, WindowsLockName);
                return new FolderLock(
                    -1, new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException)
            {
                return null;
            }
        }

        // An advisory lock on the folder itself, which the system drops with the process.
        int descriptor = Open(folder, OpenReadOnly | (OperatingSystem.IsLinux() ? LinuxDirectoryCloseOnExec : 0));
        if (descriptor < 0)
        {
            throw new IOException($"The folder {folder} cannot be opened (error {Marshal.GetLastPInvokeError()}).");
        }

        if (Lock(descriptor, LockExclusiveNonBlocking) == 0)
        {
            return new FolderLock(descriptor, null);
        }

        Close(descriptor);
        return null;
    }

    public void Dispose()
    {
        _windowsLock?.Dispose();
        if (_descriptor >= 0)
        {
            Close(_descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock")]
    private static partial int Lock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
