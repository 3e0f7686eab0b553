/*
 * Replaces parts of a layout request with the values set on this component; an object opts out of
 * its group through IgnoreLayout, which LayoutGroup.CollectChildren honours only while the
 * component is enabled.
 */
namespace Engine.UI;

/// <summary>Says what its object asks of a layout. A size left negative is not overridden.</summary>
[RequireComponent(typeof(RectTransform))]
public sealed class LayoutElement : Behaviour
{
    /// <summary>Makes the group above leave the object alone.</summary>
    [Serialized]
    public bool IgnoreLayout { get; set; }

    [Serialized]
    public float MinWidth { get; set; } = -1f;

    [Serialized]
    public float MinHeight { get; set; } = -1f;

    [Serialized]
    public float PreferredWidth { get; set; } = -1f;

    [Serialized]
    public float PreferredHeight { get; set; } = -1f;

    [Serialized]
    public float FlexibleWidth { get; set; } = -1f;

    [Serialized]
    public float FlexibleHeight { get; set; } = -1f;

    internal LayoutSize Override(LayoutSize size, Axis axis)
    {
        float minimum = Choose(MinWidth, MinHeight, size.Minimum);
        float preferred = Choose(PreferredWidth, PreferredHeight, size.Preferred);
        float flexible = Choose(FlexibleWidth, FlexibleHeight, size.Flexible);
        // Preferred is raised to the minimum: a MinWidth of 80 over a measured preferred width of
        // 50 gives 80 for both.
        return new LayoutSize(minimum, MathF.Max(minimum, preferred), flexible);

        // Zero counts as an override; the default -1 falls back to the passed size.
        float Choose(float width, float height, float otherwise) =>
            new Vector2(width, height).On(axis) is >= 0f and var own ? own : otherwise;
    }
}
