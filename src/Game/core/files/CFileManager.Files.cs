/// <summary>Files and directories.</summary>
public static partial class CFileManager
{
    private const string c_readFailure = "File.ReadAllBytes() Exception, TryCount = {0}";

    /// <summary>What a write's stream passes through; tests put a failing stream here.</summary>
    internal static Func<Stream, Stream> s_writeStreamFilter = static stream => stream;

    public static bool IsFileExist(string filePath) => File.Exists(filePath);

    public static bool IsDirectoryExist(string directory) => Directory.Exists(directory);

    public static bool CreateDirectory(string directory) => IsDirectoryExist(directory) || Retry(
        directory, "Directory.CreateDirectory() Exception, TryCount = {0}", enFileOperation.CreateDirectory,
        () => { Directory.CreateDirectory(directory); });

    public static bool DeleteDirectory(string directory) => !IsDirectoryExist(directory) || Retry(
        directory, "Directory.Delete() Exception, TryCount = {0}", enFileOperation.DeleteDirectory,
        () => Directory.Delete(directory, recursive: true));

    public static bool DeleteFile(string filePath) => !IsFileExist(filePath) || Retry(
        filePath, "File.Delete() Exception, TryCount = {0}", enFileOperation.DeleteFile,
        () => File.Delete(filePath));

    /// <summary>The whole file; null when it is missing, or empty or unreadable three times.</summary>
    public static byte[]? ReadFile(string filePath) => !IsFileExist(filePath) ? null : Retry(
        filePath, c_readFailure, enFileOperation.ReadFile,
        () => File.ReadAllBytes(filePath) is { Length: > 0 } bytes ? bytes : null);

    /// <summary>Reads the whole file into the buffer; a file longer than the buffer fails every try.</summary>
    public static uint ReadFile(string filePath, byte[] buffer, uint bufferSize)
    {
        if (!IsFileExist(filePath))
        {
            return 0;
        }

        object? count = Retry<object>(filePath, c_readFailure, enFileOperation.ReadFile, () =>
        {
            using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read);
            int read = stream.Read(buffer, 0, checked((int)stream.Length));
            return read > 0 ? (uint)read : null;
        });
        return count is uint read ? read : 0;
    }

    /// <summary>
    /// Replaces the file's content with the bytes. Each try writes a temporary file and renames it into place, so a
    /// failed try, or three, leave the old content as it was.
    /// </summary>
    public static bool WriteFile(string filePath, byte[] data) =>
        Write(filePath, data, 0, data.Length, "File.WriteAllBytes() Exception, TryCount = {0}");

    public static bool WriteFile(string filePath, byte[] data, int offset, int length) =>
        Write(filePath, data, offset, length, "FileStream.Write() Exception, TryCount = {0}");

    /// <summary>0 when the file is missing or its length cannot be read three times.</summary>
    public static int GetFileLength(string filePath)
    {
        if (!IsFileExist(filePath))
        {
            return 0;
        }

        Exception? last = null;
        for (int i = 0; i < c_tryCount; i++)
        {
            try
            {
                return checked((int)new FileInfo(filePath).Length);
            }
            catch (Exception exception)
            {
                last = exception;
            }
        }

        EngineLog.Error("Get FileLength of " + filePath + " Error! Exception = " + last!.Message);
        return 0;
    }

    /// <summary>One try; errors reach the caller.</summary>
    public static void CopyFile(string srcFile, string dstFile) => File.Copy(srcFile, dstFile, overwrite: true);

    /// <summary>Deletes everything inside the directory in one try.</summary>
    public static bool ClearDirectory(string fullPath)
    {
        try
        {
            foreach (string file in Directory.GetFiles(fullPath))
            {
                File.Delete(file);
            }

            foreach (string directory in Directory.GetDirectories(fullPath))
            {
                Directory.Delete(directory, recursive: true);
            }

            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Deletes the files directly inside whose path contains one of the texts of the first filter, and the
    /// subdirectories whose path contains one of the second's; an absent filter deletes nothing of its kind.
    /// </summary>
    public static bool ClearDirectory(string fullPath, string[]? fileExtensionFilter, string[]? folderFilter)
    {
        try
        {
            if (fileExtensionFilter != null)
            {
                foreach (string file in Directory.GetFiles(fullPath))
                {
                    if (ContainsAny(file, fileExtensionFilter))
                    {
                        DeleteFile(file);
                    }
                }
            }

            if (folderFilter != null)
            {
                foreach (string folder in Directory.GetDirectories(fullPath))
                {
                    if (ContainsAny(folder, folderFilter))
                    {
                        DeleteDirectory(folder);
                    }
                }
            }

            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>A file under the read-only root; one try, errors reach the caller.</summary>
    public static byte[] ReadRawFile(string filePath)
    {
        using var stream = new FileStream(
            Path.Combine(GameUtility.ReadonlyPath, filePath), FileMode.Open, FileAccess.Read, FileShare.Read);
        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static bool ContainsAny(string path, string[] parts) =>
        parts.Any(part => path.Contains(part, StringComparison.Ordinal));

    private static bool Write(string filePath, byte[] data, int offset, int length, string failure) =>
        Retry(filePath, failure, enFileOperation.WriteFile, () => AtomicFile.Write(filePath, stream =>
        {
            s_writeStreamFilter(stream).Write(data, offset, length);
        }));
}
