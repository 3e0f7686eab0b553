namespace AB;

/// <summary>Addresses and names of asset bundles.</summary>
public static class AbUtility
{
    public const string ProductionHostSetting = "Bundles.ProductionHost";
    public const string TestHostSetting = "Bundles.TestHost";

    private static string? _abUri;
    private static string? _abReadonlyPath;

    /// <summary>The transport in use; tests pick another.</summary>
    public static enLoadType loadType { get; internal set; } = enLoadType.eWeb;

    /// <summary>
    /// Starts the bundle host on this machine and gives its address, for a host setting that is empty. The
    /// executable sets it, so that the host starts only when the first bundle address is built.
    /// </summary>
    public static Func<string>? LoopbackHost { get; set; }

    /// <summary>The bundle host, "/resources/ab/", the platform and "/"; computed once.</summary>
    /// <exception cref="ContentException">
    /// The host is neither HTTPS, nor HTTP on this machine, nor a file address.
    /// </exception>
    public static string abUri => _abUri ??= $"{BundleHost()}/resources/ab/{GameUtility.Platform}/";

    public static string abReadonlyPath => _abReadonlyPath ??= $"{GameUtility.ReadonlyPath}ab/{GameUtility.Platform}/";

    public static string AbBuildPath => $"{GameUtility.WritablePath}abbuild/{GameUtility.Platform}/";

    public static string NormalizerAbName(string? name) =>
        string.IsNullOrEmpty(name) ? name ?? "" : name.Replace('\\', '/').ToLowerInvariant();

    public static string NormalizerDir(string dir) => Path.AltDirectorySeparatorChar == '/'
        ? dir.Replace('\\', Path.AltDirectorySeparatorChar)
        : dir.Replace('/', Path.AltDirectorySeparatorChar);

    /// <summary>
    /// A bundle or manifest name stays inside the folder of its context: it is not rooted and climbs no folder.
    /// </summary>
    public static bool IsInsideFolder(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        string path = name.Split('?', 2)[0].Replace('\\', '/');
        return !Path.IsPathRooted(path) && !path.StartsWith('/') && !path.Contains(':')
            && !path.Split('/').Contains("..");
    }

    private static string BundleHost()
    {
        bool production = GameHttpNet.HasInstance() && GameHttpNet.Instance.AuditStatus == 1;
        string setting = production ? ProductionHostSetting : TestHostSetting;
        string host = Settings.GetString(setting).TrimEnd('/');
        if (host.Length == 0)
        {
            host = LoopbackHost?.Invoke().TrimEnd('/')
                ?? throw new ContentException($"The setting '{setting}' names no bundle host.");
        }

        if (!Uri.TryCreate(host, UriKind.Absolute, out Uri? address)
            || !(HttpTransport.IsAllowed(address) || address.IsFile))
        {
            throw new ContentException(
                $"The setting '{setting}' must be an HTTPS address, HTTP on this machine, or a file address.");
        }

        return host;
    }
}
