/// <summary>
/// File and directory operations that try three times and then report to <see cref="s_delegateOnOperateFileFail"/>,
/// path helpers, digests and a shared 4 MiB buffer. Main thread only.
/// </summary>
public static partial class CFileManager
{
    public const uint c_fileBufferSize = 4194304;

    private const int c_tryCount = 3;

    private static string s_cachePath = "";
    private static readonly string s_ifsExtractFolder = "Resources";
    private static string s_ifsExtractPath = "";
    private static readonly MD5 s_md5Provider = new();

    /// <summary>Told once an operation's last try has failed; does nothing until a caller installs a handler.</summary>
    public static DelegateOnOperateFileFail s_delegateOnOperateFileFail = static (_, _, _, _) => { };

    private static readonly byte[] s_fileBuffer = new byte[c_fileBufferSize];
    private static bool s_isFileBufferLocked;

    public delegate void DelegateOnOperateFileFail(
        string fullPath, string fileInfo, enFileOperation fileOperation, Exception? ex);

    public enum enFileOperation
    {
        ReadFile = 0,
        WriteFile = 1,
        DeleteFile = 2,
        CreateDirectory = 3,
        DeleteDirectory = 4,
    }

    /// <summary>Whether someone holds the shared buffer; nothing waits on it or refuses it.</summary>
    public static bool IsFileBufferLocked => s_isFileBufferLocked;

    public static byte[] LockFileBuffer()
    {
        s_isFileBufferLocked = true;
        return s_fileBuffer;
    }

    public static void UnLockFileBuffer() => s_isFileBufferLocked = false;

    /// <summary>
    /// Tries the operation up to three times without waiting. A try fails when it throws or returns null; after the
    /// third failure the handler hears of it once, with the last error.
    /// </summary>
    private static T? Retry<T>(string path, string failure, enFileOperation kind, Func<T?> operation)
        where T : class
    {
        Exception? last = null;
        for (int i = 0; i < c_tryCount; i++)
        {
            try
            {
                if (operation() is { } result)
                {
                    return result;
                }

                last = null;
            }
            catch (Exception exception)
            {
                // Whatever goes wrong is the handler's to hear of: these operations never throw.
                last = exception;
            }
        }

        s_delegateOnOperateFileFail(path, string.Format(failure, c_tryCount), kind, last);
        return null;
    }

    private static bool Retry(string path, string failure, enFileOperation kind, Action operation) =>
        Retry(path, failure, kind, () =>
        {
            operation();
            return path;
        }) != null;
}
