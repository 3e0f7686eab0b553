namespace Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its rectangle, about its pivot, to what its layout group, text or layout element asks for.</summary>
public sealed class ContentSizeFitter : LayoutDriver
{
    [Serialized]
    public FitMode HorizontalFit { get; set; }

    [Serialized]
    public FitMode VerticalFit { get; set; }

    // Fitting while measuring lets a group above that does not size its children see the fitted size.
    protected internal override void Measure(Axis axis)
    {
        FitMode fit = axis == Axis.Horizontal ? HorizontalFit : VerticalFit;
        if (fit != FitMode.Unconstrained)
        {
            LayoutSize size = Layout.SizeOf(RectTransform, axis);
            RectTransform.SetSize(axis, fit == FitMode.MinSize ? size.Minimum : size.Preferred);
        }
    }
}
