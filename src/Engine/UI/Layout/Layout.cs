namespace Engine.UI;

/// <summary>
/// Runs the layout groups and size fitters. That happens in every frame just before drawing, so no change needs
/// announcing. Widths are settled before heights, because a text's height depends on its width.
/// </summary>
public static class Layout
{
    /// <summary>Lays out the tree at once, for code that needs its new sizes in the same frame.</summary>
    public static void Rebuild(Transform root)
    {
        using var lease = ListPool<LayoutDriver>.Rent(out List<LayoutDriver> drivers);
        root.GameObject.GetComponentsInChildren(drivers);
        Run(drivers);
    }

    /// <summary>What the object asks for: by its layout element, else its layout group, else its graphic.</summary>
    public static LayoutSize SizeOf(RectTransform rect, Axis axis)
    {
        LayoutSize size = default;
        if (rect.GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            size = group.SizeAlong(axis);
        }
        else if (rect.GetComponent<Graphic>() is { Enabled: true } graphic)
        {
            size = new LayoutSize(0f, axis == Axis.Horizontal ? graphic.PreferredWidth : graphic.PreferredHeight, 0f);
        }

        return rect.GetComponent<LayoutElement>() is { Enabled: true } element ? element.Override(size, axis) : size;
    }

    internal static void Run(List<LayoutDriver> drivers)
    {
        using var lease = ListPool<(int Rank, LayoutDriver Driver)>.Rent(out var outermostFirst);
        foreach (LayoutDriver driver in drivers)
        {
            if (driver.Enabled)
            {
                // A fitter ranks outside the group on its object, since it needs that group's measure.
                outermostFirst.Add((2 * DepthOf(driver.Transform) + (driver is LayoutGroup ? 1 : 0), driver));
            }
        }

        outermostFirst.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        Run(outermostFirst, Axis.Horizontal);
        Run(outermostFirst, Axis.Vertical);
    }

    private static void Run(List<(int Rank, LayoutDriver Driver)> outermostFirst, Axis axis)
    {
        for (int i = outermostFirst.Count - 1; i >= 0; i--)
        {
            Guarded.Run(outermostFirst[i].Driver, axis, static (driver, along) => driver.Measure(along));
        }

        foreach ((_, LayoutDriver next) in outermostFirst)
        {
            Guarded.Run(next, axis, static (driver, along) => driver.Arrange(along));
        }
    }

    private static int DepthOf(Transform transform) => transform.Parent is { } parent ? DepthOf(parent) + 1 : 0;
}
