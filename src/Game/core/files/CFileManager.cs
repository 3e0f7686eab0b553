/// <summary>Splits '/' paths. A separator or dot that comes first belongs to the name.</summary>
public static class CFileManager
{
    /// <summary>The last component of the path.</summary>
    public static string GetFullName(string fullPath) =>
        fullPath.LastIndexOf('/') is > 0 and var slash ? fullPath[(slash + 1)..] : fullPath;

    public static string EraseExtension(string fullName) =>
        fullName.LastIndexOf('.') is > 0 and var dot ? fullName[..dot] : fullName;
}
