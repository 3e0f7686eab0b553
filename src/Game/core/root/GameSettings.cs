namespace Framework;

/// <summary>
/// The frame rate and the graphics settings, kept in the preference store. With HD mode off the screen is reduced to
/// the 750-pixel-wide reference layout.
/// </summary>
public static class GameSettings
{
    public const int c_renderFPS = 60;
    public const int c_NormalFPS = 60;
    public const int c_HighPerfomanceFPS = 60;

    public const string str_renderQuality = "gameSettings_RenderQuality";
    public const string str_particleQuality = "gameSettings_ParticleQuality";
    public const string GameSettingEnableHDMode = "GameSettingEnableHDMode_New2";

    public const int maxScreenWidth = 750;
    public const int maxScreenHeight = 1334;

    private const int c_lowMemoryMegabytes = 1024;
    private const int c_mediumMemoryMegabytes = 2048;

    public static bool m_dynamicParticleLOD = true;
    public static bool _EnableHDMode;

    public static enGameRenderQuality RenderQuality { get; set; }

    public static enGameRenderQuality ParticleQuality { get; set; }

    public static enGameRenderQuality DeviceLevel { get; set; } = enGameRenderQuality.eLow;

    public static enGameRenderQuality MaxShadowQuality { get; set; }

    /// <summary>The shorter side of the screen in pixels, once measured.</summary>
    public static int DefaultScreenWidth { get; set; }

    /// <summary>The longer side of the screen in pixels, once measured.</summary>
    public static int DefaultScreenHeight { get; set; }

    public static bool EnableHDMode
    {
        get => _EnableHDMode;
        set => _EnableHDMode = value;
    }

    public static bool IsHighQuality => RenderQuality == enGameRenderQuality.eHigh;

    public static bool DynamicParticleLOD => m_dynamicParticleLOD;

    public static enGameRenderQuality ModelLOD
    {
        get => RenderQuality;
        set => RenderQuality = Clamp((int)value);
    }

    public static enGameRenderQuality ParticleLOD
    {
        get => ParticleQuality;
        set => ParticleQuality = Clamp((int)value);
    }

    /// <summary>The lower of the shadow limit and the render quality.</summary>
    public static enGameRenderQuality ShadowQuality
    {
        get => (enGameRenderQuality)Math.Max((int)MaxShadowQuality, (int)RenderQuality);
        set => MaxShadowQuality = value;
    }

    public static bool AllowRadialBlur => DeviceLevel != enGameRenderQuality.eLow;

    /// <summary>
    /// Rates the device by its memory, takes the stored qualities over it, applies them to the engine and sets the
    /// resolution. Nothing in the game calls it: on a desktop it would shrink the window to the phone layout.
    /// </summary>
    public static void Init()
    {
        int memory = DeviceProbe.SystemMemorySize();
        DeviceLevel = memory <= c_lowMemoryMegabytes ? enGameRenderQuality.eLow
            : memory <= c_mediumMemoryMegabytes ? enGameRenderQuality.eMedium
            : enGameRenderQuality.eHigh;
        RenderQuality = Preferences.HasKey(str_renderQuality)
            ? Clamp(Preferences.GetInt(str_renderQuality))
            : DeviceLevel;
        ParticleQuality = Preferences.HasKey(str_particleQuality)
            ? Clamp(Preferences.GetInt(str_particleQuality))
            : RenderQuality;

        bool low = RenderQuality == enGameRenderQuality.eLow;
        QualitySettings.SkinWeightBones = low ? 1 : 2;
        QualitySettings.Level = low ? 0 : 5;
        QualitySettings.VSyncCount = 0;
        RefreshResolution();
    }

    /// <summary>Measures the screen the first time; later calls keep what was measured.</summary>
    public static void InitResolution()
    {
        if (DefaultScreenWidth == 0 || DefaultScreenHeight == 0)
        {
            DefaultScreenWidth = Math.Min(Screen.Width, Screen.Height);
            DefaultScreenHeight = Math.Max(Screen.Width, Screen.Height);
        }
    }

    /// <summary>The stored HD switch, or by default HD off on any screen larger than the reference layout.</summary>
    public static void RefreshResolution()
    {
        InitResolution();
        _EnableHDMode = Preferences.HasKey(GameSettingEnableHDMode)
            ? Preferences.GetInt(GameSettingEnableHDMode) > 0
            : !SupportHDMode();
        SetHDMode(_EnableHDMode);
    }

    /// <summary>Stores the qualities and the HD switch, applying a changed switch first, and saves at once.</summary>
    public static void Save()
    {
        Preferences.SetInt(str_renderQuality, (int)RenderQuality);
        Preferences.SetInt(str_particleQuality, (int)ParticleQuality);
        if (_EnableHDMode != (Preferences.GetInt(GameSettingEnableHDMode) == 1))
        {
            SetHDMode(_EnableHDMode);
        }

        Preferences.SetInt(GameSettingEnableHDMode, _EnableHDMode ? 1 : 0);
        Preferences.Save();
    }

    /// <summary>HD mode keeps the measured screen; without it the width becomes 750 and the height follows.</summary>
    public static void SetHDMode(bool enable)
    {
        InitResolution();
        int width = DefaultScreenWidth;
        int height = DefaultScreenHeight;
        if (!enable)
        {
            height = width == 0 ? 0 : height * maxScreenWidth / width;
            width = maxScreenWidth;
        }

        if (width != Screen.Width || height != Screen.Height)
        {
            Screen.SetResolution(width, height);
        }
    }

    public static bool SupportHDMode() =>
        DefaultScreenHeight > maxScreenWidth - 1 || DefaultScreenWidth > maxScreenHeight - 1;

    public static bool ShouldReduceResolution() => SupportHDMode();

    public static bool supportOutline() =>
        Math.Max(Screen.Width, Screen.Height) >= 960 && Math.Min(Screen.Width, Screen.Height) >= 540
        && DeviceLevel != enGameRenderQuality.eLow;

    private static enGameRenderQuality Clamp(int quality) => (enGameRenderQuality)Math.Clamp(quality, 0, 2);
}
