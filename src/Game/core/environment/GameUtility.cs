using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>Facts about the environment: file roots, the screen's shape, and a few small tools.</summary>
public static partial class GameUtility
{
    public const string version = "1.0.43";
    public const int buildNum = 1;
    public const string OS = "Android";
    public const string ChannelID = "None";
    public const bool useServerData = true;
    public const int IphoneXTopH = 64;

    /// <summary>The platform segment of asset-bundle paths.</summary>
    public const string Platform = "ZarnAndroid";

    private static readonly string[] s_byteUnits = ["B", "KB", "MB", "GB", "TB", "PB"];

    private static float? aspectRatio;

    public static bool isDebugMode { get; set; }

    /// <summary>Whether the game runs inside an editor; this engine has none.</summary>
    public static bool isEditorMode => false;

    /// <summary>Empty until <see cref="Init"/> has run.</summary>
    public static string WritablePath { get; private set; } = "";

    /// <inheritdoc cref="WritablePath"/>
    public static string ReadonlyPath { get; private set; } = "";

    public static int mainThreadID { get; private set; }

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadID;

    public static void OnGameStartUp() => Init();

    public static void Init()
    {
        bool onPhone = Application.Platform is RuntimePlatform.Android or RuntimePlatform.IOS;
        ReadonlyPath = Application.StreamingAssetsPath + "/";
        WritablePath = GetPath(onPhone ? Application.PersistentDataPath + "/" : Application.DataPath + "/.data/");
        mainThreadID = Environment.CurrentManagedThreadId;
    }

    /// <summary>Creates the folder when it is missing.</summary>
    public static string GetPath(string path)
    {
        Directory.CreateDirectory(path);
        return path;
    }

    public static string NormalizerDir(string dir) => SeparatorRuns().Replace(dir, "/");

    /// <summary>The screen's width over its height, as it was at the first call.</summary>
    public static float AspectRatio() => aspectRatio ??= (float)Screen.Width / Screen.Height;

    public static bool IpadAspectRatio() => AspectRatio() > 0.6f;

    public static bool IsLongScreen() => AspectRatio() < 0.53f;

    public static bool IsIphoneXDevice() => false;

    public static string GetPlayerIPAdress() => "";

    public static void GetDebugState(out bool bEnable) => bEnable = true;

    public static void _SetActive(GameObject? target, bool bActive) => target.SetActiveEx(bActive);

    public static Texture Snapshoot(Camera camera, int w, int h) => Texture.FromBitmap(camera.Snapshot(w, h));

    public static string FormatBytes(float size)
    {
        float magnitude = Math.Abs(size);
        int unit = 0;
        for (; magnitude >= 1024f && unit < s_byteUnits.Length - 1; unit++)
        {
            magnitude /= 1024f;
        }

        string format = size < 0f ? "-{0:F2}{1}" : "{0:F2}{1}";
        return string.Format(CultureInfo.InvariantCulture, format, magnitude, s_byteUnits[unit]);
    }

    /// <summary>Resolves -1 (about half the cores) and -2 (all of them); any other count stands.</summary>
    public static int CalculateThreadCount(int count) =>
        CalculateThreadCount(count, SystemInfo.ProcessorCount, SystemInfo.SystemMemoryMegabytes);

    internal static int CalculateThreadCount(int count, int cores, int memoryMegabytes)
    {
        if (count is not (-1 or -2))
        {
            return count;
        }

        int memory = memoryMegabytes > 0 ? memoryMegabytes : 1024;
        int wanted = count == -2 ? cores : Math.Min(cores / 2, 6);
        return cores <= 1 || memory <= 512 ? 0 : memory <= 1024 ? Math.Min(wanted, 2) : wanted;
    }

    [GeneratedRegex(@"\\+|/+")]
    private static partial Regex SeparatorRuns();
}
