namespace AB;

/// <summary>One bundle of a manifest.</summary>
[Serializable]
public sealed class AbResItem
{
    /// <summary>Nothing reads it.</summary>
    public static readonly Guid NullHash = Guid.Empty;

    /// <summary>Lower case, with '/' separators.</summary>
    public string filename = "";

    /// <summary>The key of the bundle cache and the last part of the bundle's address.</summary>
    public string fileHashName = "";

    public enResType abType = enResType.eObject;

    /// <summary>The CRC-32 of the bundle's archive.</summary>
    public uint crc;

    /// <summary>Lower case, each beginning "assets/".</summary>
    public string[] assetNames = [];

    /// <summary>The file names of the bundles this one needs.</summary>
    public string[] dependencyList = [];

    private string? _abFilePath;

    [NonSerialized]
    public AbResConfig? config;

    /// <summary>
    /// The host's bundle folder, the context's root path, the hashed name, "?", the resource version and the CRC.
    /// </summary>
    public string abFilePath => _abFilePath ??= string.Concat(
        AbUtility.abUri,
        config?.bundleContext?.rootPath,
        fileHashName,
        "?",
        UserDataManager.Instance.ResVersion,
        crc.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public override string ToString() => filename;
}
