using Engine.UI;

/// <summary>Shows a fraction by an image's fill amount or by its width.</summary>
[RequireComponent(typeof(RectTransform))]
public sealed class ProgressBar : Behaviour
{
    public Image? ProgressBarImage;
    public float HorizontalPadding = 1f;
    public float VerticalPadding = 1f;

    /// <summary>Show the value as the fill amount instead of the width.</summary>
    public bool FillFlag;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = Scalar.Clamp01(value);
            Refresh();
        }
    }

    private void Refresh()
    {
        if (ProgressBarImage == null)
        {
            return;
        }

        if (FillFlag)
        {
            ProgressBarImage.FillAmount = Value;
        }
        else
        {
            Vector2 size = ((RectTransform)Transform).Size;
            ProgressBarImage.RectTransform.OffsetMax =
                new Vector2(Value * (size.X - HorizontalPadding), size.Y / 2f - VerticalPadding);
        }
    }
}
