namespace Framework;

/// <summary>The frame rate and the graphics quality.</summary>
public static class GameSettings
{
    public const int c_renderFPS = 60;

    /// <summary>0 is high, 1 medium and 2 low.</summary>
    public static int RenderQuality { get; set; }
}
