/*
 * Lays out a grid of same-sized cells and keeps cells only for the items near the visible area.
 * DoLayout first runs DoCalculateLayout for the grid and content size, then asks VisibleRange
 * which items to show, parks the cells outside that range and calls Place for the items new to it.
 * The range of the previous layout, m_lastMinIndex to m_lastMaxIndex, tells which items already
 * have cells, so it must match the used list. The calculation raises m_isDirty, and DoLayout
 * lowers it at its end.
 */
using Engine.UI;
using LayoutAxis = Engine.UI.Axis;

namespace Vindu;

public partial class CUITableView
{
    // Keeps an exact fit from losing a cell to rounding, and an exact multiple from gaining a line.
    private const float Slack = 0.001f;

    /// <summary>Works out the grid and the content size from the visible area and the item count.</summary>
    public void DoCalculateLayout()
    {
        Vector2 visible = scrollRectTrans?.Size ?? Vector2.Zero;
        m_contentSize = visible;
        if (m_CellSize.X <= 0f)
        {
            m_CellSize.X = visible.X;
        }

        if (m_CellSize.Y <= 0f)
        {
            m_CellSize.Y = visible.Y;
        }

        (int columns, int rows) = CellCounts(visible);
        if (m_StartAxis == Axis.Horizontal)
        {
            cellsPerMainAxis = columns;
            // The grid is no wider than the items need: 10 items in 4 columns give 4 by 3, but 2
            // items give 2 by 1, while cellsPerMainAxis stays 4.
            m_numOfX = Math.Min(Math.Max(columns, 1), m_itemCount);
            m_numOfY = DivideUp(m_itemCount, cellsPerMainAxis);
        }
        else
        {
            cellsPerMainAxis = rows;
            m_numOfY = Math.Min(Math.Max(rows, 1), m_itemCount);
            m_numOfX = DivideUp(m_itemCount, cellsPerMainAxis);
        }

        float requiredX = m_CellSize.X * m_numOfX + m_Spacing.X * (m_numOfX - 1);
        float requiredY = m_CellSize.Y * m_numOfY + m_Spacing.Y * (m_numOfY - 1);
        if (m_StartAxis == Axis.Vertical)
        {
            m_contentSize.X = MathF.Max(visible.X, requiredX + Padding.Horizontal);
        }
        else
        {
            m_contentSize.Y = MathF.Max(visible.Y, requiredY + Padding.Vertical);
        }

        RectTransform.Size = m_contentSize;
        SetLayoutInputForAxis(m_contentSize.X, m_contentSize.X, 1f, LayoutAxis.Horizontal);
        SetLayoutInputForAxis(m_contentSize.Y, m_contentSize.Y, 1f, LayoutAxis.Vertical);
        m_cellStartOffset = new Vector2(
            GetStartOffset(LayoutAxis.Horizontal, requiredX), GetStartOffset(LayoutAxis.Vertical, requiredY));
        m_isDirty = true;
    }

    /// <summary>
    /// Parks the cells of items that left the visible range and gives cells to the items that entered it. A table not
    /// yet sized along its start axis stays dirty and tries again in the next frame.
    /// </summary>
    public void DoLayout()
    {
        DoCalculateLayout();
        Vector2 own = RectTransform.Size;
        if ((m_StartAxis == Axis.Horizontal && own.X == 0f) || (m_StartAxis == Axis.Vertical && own.Y == 0f))
        {
            return;
        }

        (int start, int end) = VisibleRange();
        // Runs backwards, because RemoveAt shifts the entries behind it. Parking comes before
        // placing, so freed cells are on the spare stack when Place looks for one.
        for (int i = m_useItemTrans.Count - 1; i >= 0; i--)
        {
            CTableCell? cell = m_useItemTrans[i];
            if (cell.index < start || cell.index >= end)
            {
                m_unUseItemTrans.Push(cell);
                cell.Deactive();
                m_useItemTrans.RemoveAt(i);
            }
            else if (m_needUpdateItem && onInitItem != null)
            {
                onInitItem(ref cell, cell.index, cellsPerMainAxis);
            }
        }

        for (int index = start; index < end; index++)
        {
            // Items of the former range still have their cells. Going from [0, 20) to [8, 28)
            // parks 0 to 7 and places 20 to 27.
            if (index < m_lastMinIndex || index >= m_lastMaxIndex)
            {
                Place(index);
            }
        }

        m_lastMinIndex = start;
        m_lastMaxIndex = end;
        m_needUpdateItem = false;
        m_isDirty = false;
    }

    /// <summary>
    /// With no items and a fixed column count a vertical line holds 0 cells; the guard then gives 0
    /// lines instead of dividing by zero.
    /// </summary>
    private static int DivideUp(int count, int by) => by <= 0 ? 0 : (int)MathF.Ceiling((float)count / by);

    private static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    private (int Columns, int Rows) CellCounts(Vector2 visible)
    {
        int count = m_itemCount;
        int fixedCount = Math.Max(1, m_ConstraintCount);
        // A line has one gap fewer than cells, hence the added spacing: without padding, a width
        // of 430, cells of 100 and gaps of 10 give 440 / 110 = 4. With a fixed count of 3, 10
        // items need 4 lines and 9 need 3.
        return m_Constraint switch
        {
            Constraint.FixedColumnCount => (fixedCount, (int)MathF.Ceiling((float)count / fixedCount - Slack)),
            Constraint.FixedRowCount => ((int)MathF.Ceiling((float)count / fixedCount - Slack), fixedCount),
            _ => (
                Math.Max(1, (int)MathF.Floor(
                    (visible.X - Padding.Horizontal + m_Spacing.X + Slack) / (m_CellSize.X + m_Spacing.X))),
                Math.Max(1, (int)MathF.Floor(
                    (visible.Y - Padding.Vertical + m_Spacing.Y + Slack) / (m_CellSize.Y + m_Spacing.Y)))),
        };
    }

    /// <summary>The items [start, end) within the visible area and the cache margin around it.</summary>
    private (int Start, int End) VisibleRange()
    {
        // Without items the clamps below would get a maximum under their minimum, and Math.Clamp
        // throws then.
        if (m_itemCount <= 0)
        {
            return (0, 0);
        }

        Vector2 visible = scrollRectTrans?.Size ?? Vector2.Zero;
        Vector2 step = m_CellSize + m_Spacing;
        Vector2 offset = m_cellStartOffset;
        int first;
        int last;
        int perLine;
        if (m_StartAxis == Axis.Vertical)
        {
            float hidden = m_contentSize.X - visible.X;
            float scrolled = hidden > 0f ? hidden * (m_ScrollView?.HorizontalNormalizedPosition ?? 0f) : 0f;
            first = Math.Max(0, (int)MathF.Floor((scrolled - m_CachaeSize - offset.X) / step.X));
            last = Math.Min(m_numOfX, (int)MathF.Ceiling((offset.X + visible.X + scrolled + m_CachaeSize) / step.X));
            perLine = m_numOfY;
        }
        else
        {
            float hidden = m_contentSize.Y - visible.Y;
            // The vertical position is 1 at the top and 0 at the bottom, so it is turned round;
            // without a scroll view the table counts as at the top.
            float scrolled = hidden > 0f ? hidden * (1f - (m_ScrollView?.VerticalNormalizedPosition ?? 1f)) : 0f;
            // With rows of 110, an area of 500, 1120 scrolled and neither offset nor margin, 10.18
            // gives row 10 and 14.73 gives 15; 4 per line make items 40 to 59.
            first = Math.Max(0, Nearest((scrolled - m_CachaeSize - offset.Y) / step.Y));
            last = Math.Min(m_numOfY, Nearest((visible.Y + scrolled + m_CachaeSize - offset.Y) / step.Y));
            perLine = m_numOfX;
        }

        // Lines become item indices, and at least one item remains: 10 items at 4 per line with
        // last at 3 end at 10, not 12.
        int start = Math.Clamp(perLine * first, 0, m_itemCount - 1);
        int end = Math.Clamp(perLine * last, start + 1, m_itemCount);
        return (start, end);
    }

    /// <summary>Gives the item a spare cell or one the owner makes, and puts it in its column and row.</summary>
    private void Place(int index)
    {
        // Item 5 at 4 per line is column 1, row 1 on the horizontal axis; from a right corner in 4
        // columns it becomes column 2.
        int perLine = cellsPerMainAxis;
        (int column, int row) = m_StartAxis == Axis.Horizontal
            ? (index % perLine, index / perLine)
            : (index / perLine, index % perLine);
        if (m_StartCorner is Corner.UpperRight or Corner.LowerRight)
        {
            column = m_numOfX - 1 - column;
        }

        if (m_StartCorner is Corner.LowerLeft or Corner.LowerRight)
        {
            row = m_numOfY - 1 - row;
        }

        CTableCell? cell = GetCellItem(index, perLine);
        onInitItem?.Invoke(ref cell, index, perLine);
        if (cell == null)
        {
            return;
        }

        // DoLayout compares this index with the visible range to decide whether the cell is
        // parked.
        cell.index = index;
        m_useItemTrans.Add(cell);
        SetChildAlongAxis(
            cell.trans, LayoutAxis.Horizontal, m_cellStartOffset.X + (m_CellSize.X + m_Spacing.X) * column,
            m_CellSize.X);
        SetChildAlongAxis(
            cell.trans, LayoutAxis.Vertical, m_cellStartOffset.Y + (m_CellSize.Y + m_Spacing.Y) * row, m_CellSize.Y);
    }
}
