using System.Text;

/// <summary>MD5 digests in upper-case hexadecimal, on the shared digest engine.</summary>
public static partial class CFileManager
{
    public static string GetMd5(byte[] data) => Convert.ToHexString(s_md5Provider.ComputeHash(data));

    public static string GetMd5(string str) => GetMd5(Encoding.UTF8.GetBytes(str));

    /// <summary>Empty when the file is missing.</summary>
    /// <exception cref="IOException">The file is empty or cannot be read.</exception>
    public static string GetFileMd5(string filePath) => !IsFileExist(filePath)
        ? ""
        : GetMd5(ReadFile(filePath) ?? throw new IOException($"{filePath} is empty or cannot be read."));
}
