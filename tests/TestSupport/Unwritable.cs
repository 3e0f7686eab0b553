using System.Diagnostics;

namespace Quorvane.Tests;

/// <summary>
/// Keeps a file or folder from being changed, as a read-only disk would, until disposed. An administrator ignores the
/// permission bits, so for one the file system's immutable flag does the work.
/// </summary>
public sealed class Unwritable : IDisposable
{
    private const UnixFileMode WriteBits = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    private readonly string _path;
    private readonly UnixFileMode _mode;

    public Unwritable(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("Only the permissions of other systems are made here.");
        }

        _path = path;
        _mode = File.GetUnixFileMode(path);
        if (Environment.IsPrivilegedProcess)
        {
            ChangeAttributes("+i");
        }
        else
        {
            File.SetUnixFileMode(path, _mode & ~WriteBits);
        }
    }

    public void Dispose()
    {
        if (Environment.IsPrivilegedProcess)
        {
            ChangeAttributes("-i");
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(_path, _mode);
        }
    }

    private void ChangeAttributes(string change)
    {
        using Process chattr = Process.Start(new ProcessStartInfo("chattr", [change, _path])
        {
            RedirectStandardError = true,
        })!;
        string complaint = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        if (chattr.ExitCode != 0)
        {
            throw new InvalidOperationException($"chattr {change} {_path} failed: {complaint}");
        }
    }
}
