namespace Engine;

/// <summary>Recorded only: the renderer has a single quality.</summary>
public static class QualitySettings
{
    public static int Level
    {
        get => Runtime.Current.State.QualityLevel;
        set => Runtime.Current.State.QualityLevel = value;
    }

    public static int SkinWeightBones
    {
        get => Runtime.Current.State.SkinWeightBones;
        set => Runtime.Current.State.SkinWeightBones = value;
    }
}
