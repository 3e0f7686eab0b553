namespace Engine.UI;

public enum ScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}

/// <summary>How the reference resolution is fitted to a screen of another shape.</summary>
public enum ScreenMatchMode
{
    MatchWidthOrHeight,

    /// <summary>The canvas is never smaller than the reference, so the whole layout stays on screen.</summary>
    Expand,

    /// <summary>The canvas is never larger than the reference.</summary>
    Shrink,
}

/// <summary>Decides how many screen pixels a unit of the root canvas on its object takes.</summary>
public sealed class CanvasScaler : Behaviour
{
    [Serialized]
    public ScaleMode ScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The scale of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    [Serialized]
    public float ScaleFactor { get; set; } = 1f;

    [Serialized]
    public Vector2 ReferenceResolution { get; set; } = new(750f, 1334f);

    [Serialized]
    public ScreenMatchMode ScreenMatchMode { get; set; }

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    [Serialized]
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The canvas's scale on a screen of that size; 1 while the scaler is disabled.</summary>
    public float ScaleFor(Vector2 screenSize)
    {
        if (!Enabled || ScaleMode == ScaleMode.ConstantPixelSize)
        {
            return Enabled ? ScaleFactor : 1f;
        }

        Vector2 ratio = Vector2.Max(screenSize, Vector2.One) / ReferenceResolution;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(ratio.X, ratio.Y),
            ScreenMatchMode.Shrink => MathF.Max(ratio.X, ratio.Y),

            // A geometric blend, so that twice as wide and half as high cancel out.
            _ => MathF.Pow(ratio.X, 1f - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight),
        };
    }

    protected override void OnEnable() => GetComponent<Canvas>()?.Fit();
}
