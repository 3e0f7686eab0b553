namespace Engine.Tweening;

/// <summary>The shape of a change over time. Back and elastic shapes overshoot their ends.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,

    /// <summary>A single flash: one steady ramp from start to end.</summary>
    Flash,

    /// <summary>Holds the start until the very end.</summary>
    Step,
}
