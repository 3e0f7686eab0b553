using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Replaces a file so that a crash at any moment leaves either the old content or the new.</summary>
public static partial class AtomicFile
{
    /// <summary>
    /// Where a damaged file is set aside: beside it, named for the moment, so that a later damage never overwrites it.
    /// </summary>
    public static string DamagedPath(string path) => $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd'T'HHmmss'Z'}";

    /// <summary>
    /// Writes a temporary file only its owner may read, flushes it to disk and renames it into place.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        string temporaryPath = $"{path}.{Environment.ProcessId}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        var stream = new FileStream(temporaryPath, options);
        try
        {
            using (stream)
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporaryPath, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporaryPath);
            throw;
        }
    }

    /// <summary>Like <see cref="Write"/>, and once it returns not even a power cut brings the old file back.</summary>
    public static void WriteDurably(string path, byte[] content)
    {
        Write(path, stream => stream.Write(content));

        // A rename is only on disk once its folder is, and .NET cannot open a folder.
        int folder = OperatingSystem.IsWindows() ? -1 : Open(Path.GetDirectoryName(Path.GetFullPath(path))!, flags: 0);
        if (folder >= 0)
        {
            Sync(folder);
            Close(folder);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial void Sync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial void Close(int descriptor);
}
