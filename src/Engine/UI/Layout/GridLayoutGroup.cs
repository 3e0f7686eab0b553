/*
 * Turns each child's index into a column and a row, one axis at a time. Layout calls Measure and
 * then Arrange for the horizontal axis, then both again for the vertical. Both methods rest on
 * CellsPerLine, the length of a line along StartAxis, and on CellsAlong, the cells used on either
 * axis, so measured and placed cells follow the same rule.
 */
namespace Engine.UI;

public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

public enum GridConstraint
{
    /// <summary>A line takes as many cells as fit.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Places its children in cells of one size.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    // Cells that fit exactly must not wrap over rounding noise.
    private const float Tolerance = 0.01f;

    [Serialized]
    public Vector2 CellSize { get; set; } = new(100f);

    [Serialized]
    public Vector2 Spacing { get; set; }

    [Serialized]
    public GridCorner StartCorner { get; set; }

    /// <summary>The direction in which one child follows another.</summary>
    [Serialized]
    public Axis StartAxis { get; set; }

    [Serialized]
    public GridConstraint Constraint { get; set; }

    [Serialized]
    public int ConstraintCount { get; set => field = Math.Max(1, value); } = 2;

    protected internal override void Measure(Axis axis)
    {
        int count = CollectChildren().Length;
        int cells = CellsAlong(axis, count);
        // A flexible line can wrap down to one cell, so only that is its minimum; the preferred
        // size is what fits now.
        int fewest = Constraint == GridConstraint.Flexible && axis == StartAxis ? Math.Min(1, count) : cells;
        float padding = Padding.Along(axis);
        SetLayoutInputForAxis(Extent(axis, fewest) + padding, Extent(axis, cells) + padding, 0f, axis);
    }

    protected internal override void Arrange(Axis axis)
    {
        ReadOnlySpan<RectTransform> children = CollectChildren();
        int perLine = CellsPerLine(children.Length);
        int cells = CellsAlong(axis, children.Length);
        float start = GetStartOffset(axis, Extent(axis, cells));
        bool mirrored = axis == Axis.Horizontal
            ? StartCorner is GridCorner.UpperRight or GridCorner.LowerRight
            : StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < children.Length; i++)
        {
            int cell = axis == StartAxis ? i % perLine : i / perLine;
            float offset = (mirrored ? cells - 1 - cell : cell) * (CellSize + Spacing).On(axis);
            SetChildAlongAxis(children[i], axis, start + offset, CellSize.On(axis));
        }
    }

    /// <summary>
    /// Rounds up: 7 children by 3 give (7 + 2) / 3 = 3 lines.
    /// </summary>
    private static int DivideUp(int count, int by) => (count + by - 1) / by;

    /// <summary>
    /// There is one gap fewer than cells; without the zero case an empty grid would measure minus
    /// one spacing.
    /// </summary>
    private float Extent(Axis axis, int cells) => cells == 0 ? 0f : (CellSize * cells + Spacing * (cells - 1)).On(axis);

    private int CellsAlong(Axis axis, int count) =>
        axis == StartAxis ? Math.Min(count, CellsPerLine(count)) : DivideUp(count, CellsPerLine(count));

    private int CellsPerLine(int count)
    {
        if (Constraint == GridConstraint.Flexible)
        {
            // The last cell needs no gap, so one spacing is added: 320 units with cells of 100 and
            // gaps of 10 hold 330 / 110 = 3.
            float room = InnerSize(StartAxis) + Spacing.On(StartAxis) + Tolerance;
            return Math.Clamp((int)(room / (CellSize + Spacing).On(StartAxis)), 1, Math.Max(1, count));
        }

        bool fixesLine = (Constraint == GridConstraint.FixedColumnCount) == (StartAxis == Axis.Horizontal);
        // If the constraint counts lines instead, their length follows: 7 children in 2 rows make
        // 4 a line. At least 1, because callers divide by it.
        return fixesLine ? ConstraintCount : Math.Max(1, DivideUp(count, ConstraintCount));
    }
}
