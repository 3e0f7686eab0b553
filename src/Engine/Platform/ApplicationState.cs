namespace Engine;

/// <summary>What the game has asked of <see cref="Application"/> and <see cref="Screen"/> during one run.</summary>
internal sealed class ApplicationState
{
    public int TargetFrameRate { get; set; } = 30;

    public bool RunInBackground { get; set; }

    public bool QuitRequested { get; set; }

    public bool NeverSleep { get; set; }

    public float ListenerVolume { get; set; } = 1f;

    public int QualityLevel { get; set; }

    public int AntiAliasing { get; set; }

    public LogLevel MinimumLogLevel { get; set; }

    public int SkinWeightBones { get; set; } = 2;

    public int VSyncCount { get; set; } = 1;

    public string? ScreenshotPath { get; set; }

    /// <summary>Set by the game; otherwise the window's shape decides.</summary>
    public ScreenOrientation? Orientation { get; set; }

    public List<FrameCapture> FrameCaptures { get; } = [];
}
