namespace Framework;

/// <summary>A larger value is a lower quality.</summary>
public enum enGameRenderQuality
{
    eHigh = 0,
    eMedium = 1,
    eLow = 2,
}
