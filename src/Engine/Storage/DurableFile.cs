using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Replaces files so that a crash or a power cut leaves the old content or the new, never a mix.</summary>
public static partial class DurableFile
{
    /// <summary>Writes an owner-only file. It is on disk when this returns, and unchanged when this throws.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string folder = Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!).FullName;
        string temporaryPath = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(temporaryPath, options))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporaryPath, path, overwrite: true);
        FlushFolder(folder);
    }

    // A rename is only on disk once its folder is, and .NET cannot open a folder.
    private static void FlushFolder(string folder)
    {
        int descriptor = OperatingSystem.IsWindows() ? -1 : Open(folder, flags: 0);
        if (descriptor >= 0)
        {
            Sync(descriptor);
            Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial void Sync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial void Close(int descriptor);
}
