namespace Quorvane;

/// <summary>View settings for screens of one size in pixels.</summary>
[Serializable]
public sealed class ResolutionOverride
{
    public string Name = "";
    public int Width;
    public int Height;
    public float ZoomLevel;
    public float CanvasScalingMatch;
}
