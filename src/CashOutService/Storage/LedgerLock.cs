using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Microsoft.Win32.SafeHandles;

namespace Quorvane.CashOutService;

/// <summary>
/// The folder's lock: a lock on a file beside the ledger that a service holds for the whole of a commit's transaction,
/// its checkpoint and the marker. Services on one folder wait for each other in the system's queue, instead of retrying
/// against the database's busy lock, and only the holder writes the marker. The system lets go of it with the process,
/// however that ends.
/// </summary>
internal sealed partial class LedgerLock : IDisposable
{
    public const string FileName = "ledger.lock";

    private const int OpenReadOnly = 0;
    private const int LinuxCloseOnExec = 0x80000;
    private const int LockExclusive = 2;
    private const int Unlock = 8;
    private const int Interrupted = 4;
    private const uint WindowsLockExclusive = 2;

    private readonly int _descriptor = -1;
    private readonly FileStream? _windowsFile;

    /// <exception cref="IOException">The lock's file cannot be made or opened.</exception>
    public LedgerLock(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (OperatingSystem.IsWindows())
        {
            _windowsFile = new FileStream(
                path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            return;
        }

        CreateOwnerOnly(path);

        // Opened past .NET's files, which take a lock of their own on a file as they open it.
        _descriptor = Open(path, OpenReadOnly | (OperatingSystem.IsLinux() ? LinuxCloseOnExec : 0));
        if (_descriptor < 0)
        {
            throw new IOException($"{path} cannot be opened (error {Marshal.GetLastPInvokeError()}).");
        }
    }

    /// <summary>Waits, however long another service holds the lock, and holds it until the result goes.</summary>
    /// <exception cref="IOException">The system refused the lock.</exception>
    public unsafe Held Take()
    {
        bool taken;
        if (_windowsFile is not null)
        {
            var whole = default(NativeOverlapped);
            taken = LockFileEx(_windowsFile.SafeFileHandle, WindowsLockExclusive, 0, 1, 0, &whole);
        }
        else
        {
            int result;
            do
            {
                result = Flock(_descriptor, LockExclusive);
            }
            while (result != 0 && Marshal.GetLastPInvokeError() == Interrupted);

            taken = result == 0;
        }

        return taken
            ? new Held(this)
            : throw new IOException($"The ledger's lock cannot be taken (error {Marshal.GetLastPInvokeError()}).");
    }

    public void Dispose()
    {
        _windowsFile?.Dispose();
        if (_descriptor >= 0)
        {
            Close(_descriptor);
        }
    }

    [UnsupportedOSPlatform("windows")]
    private static void CreateOwnerOnly(string path)
    {
        if (File.Exists(path))
        {
            return;
        }

        try
        {
            new FileStream(path, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
            }).Dispose();
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another service made it first.
        }
    }

    private unsafe void Release()
    {
        if (_windowsFile is not null)
        {
            var whole = default(NativeOverlapped);
            UnlockFileEx(_windowsFile.SafeFileHandle, 0, 1, 0, &whole);
        }
        else
        {
            Flock(_descriptor, Unlock);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static unsafe partial bool LockFileEx(
        SafeFileHandle file, uint flags, uint reserved, uint bytesLow, uint bytesHigh, NativeOverlapped* overlapped);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static unsafe partial bool UnlockFileEx(
        SafeFileHandle file, uint reserved, uint bytesLow, uint bytesHigh, NativeOverlapped* overlapped);

    /// <summary>The lock while it is held.</summary>
    public readonly struct Held(LedgerLock owner) : IDisposable
    {
        public void Dispose() => owner.Release();
    }
}
