namespace Engine;

/// <summary>Recorded only: the renderer has a single quality.</summary>
public static class QualitySettings
{
    public static int Level
    {
        get => Runtime.Current.State.QualityLevel;
        set => Runtime.Current.State.QualityLevel = value;
    }

    /// <summary>Samples per pixel; 0 is off.</summary>
    public static int AntiAliasing
    {
        get => Runtime.Current.State.AntiAliasing;
        set => Runtime.Current.State.AntiAliasing = value;
    }

    /// <summary>Frames the display waits between swaps; 0 is no waiting.</summary>
    public static int VSyncCount
    {
        get => Runtime.Current.State.VSyncCount;
        set => Runtime.Current.State.VSyncCount = value;
    }

    public static int SkinWeightBones
    {
        get => Runtime.Current.State.SkinWeightBones;
        set => Runtime.Current.State.SkinWeightBones = value;
    }
}
