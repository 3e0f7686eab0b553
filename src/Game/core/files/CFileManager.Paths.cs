/// <summary>Paths joined and split at '/'. A separator or dot that comes first belongs to the name.</summary>
public static partial class CFileManager
{
    private const string c_localPathHeader = "file://";

    /// <summary>The last component of the path.</summary>
    public static string GetFullName(string fullPath) =>
        fullPath.LastIndexOf('/') is > 0 and var slash ? fullPath[(slash + 1)..] : fullPath;

    public static string EraseExtension(string fullName) =>
        fullName.LastIndexOf('.') is > 0 and var dot ? fullName[..dot] : fullName;

    /// <summary>The extension with its dot; empty when the only dot is the first or the last character.</summary>
    public static string GetExtension(string fullName) =>
        fullName.LastIndexOf('.') is > 0 and var dot && dot < fullName.Length - 1 ? fullName[dot..] : "";

    /// <summary>Joins with one '/' between the parts.</summary>
    public static string CombinePath(string path1, string path2)
    {
        string separator = path1.Length == 0 || path1.EndsWith('/') ? "" : "/";
        return path1 + separator + (path2.StartsWith('/') ? path2[1..] : path2);
    }

    /// <summary>A single value gets a '/' added, as a folder.</summary>
    public static string CombinePaths(params string[] values) => values.Length switch
    {
        0 => "",
        1 => CombinePath(values[0], ""),
        _ => values.Skip(1).Aggregate(values[0], CombinePath),
    };

    /// <summary>Resolves "." and ".." parts; a ".." with nothing to take back stays.</summary>
    public static string RelativeToAbsolutePath(string relativePath)
    {
        var kept = new List<string>();
        foreach (string part in relativePath.Replace('\\', '/').Split('/'))
        {
            if (part == ".")
            {
                continue;
            }

            if (part == ".." && kept.Count > 0 && kept[^1] != "..")
            {
                kept.RemoveAt(kept.Count - 1);
            }
            else
            {
                kept.Add(part);
            }
        }

        return string.Join('/', kept);
    }

    public static string GetFullDirectory(string fullPath) =>
        (Path.GetDirectoryName(fullPath) ?? "").Replace('\\', '/');

    /// <summary>The path after "Assets/Resources/"; empty when it has none.</summary>
    public static string GetFullPathInResources(string fileFullPath) => After(fileFullPath, "Assets/Resources/");

    public static string GetFullPathInProject(string fileFullPath) => After(fileFullPath, "Project/");

    /// <summary>The writable root, fetched once.</summary>
    public static string GetCachePath()
    {
        if (s_cachePath.Length == 0)
        {
            s_cachePath = Application.PersistentDataPath;
        }

        return s_cachePath;
    }

    public static string GetCachePath(string fileName) => CombinePath(GetCachePath(), fileName);

    public static string GetCachePathWithHeader(string fileName) => c_localPathHeader + GetCachePath(fileName);

    public static string GetLocalPathHeader() => c_localPathHeader;

    public static string GetStreamingAssetsPathWithHeader(string fileName) =>
        Path.Combine(Application.StreamingAssetsPath, fileName);

    public static string GetIFSExtractPath()
    {
        if (s_ifsExtractPath.Length == 0)
        {
            s_ifsExtractPath = CombinePath(GetCachePath(), s_ifsExtractFolder);
        }

        return s_ifsExtractPath;
    }

    private static string After(string path, string marker)
    {
        string normal = path.Replace('\\', '/');
        int at = normal.IndexOf(marker, StringComparison.Ordinal);
        return at >= 0 ? normal[(at + marker.Length)..] : "";
    }
}
