using Engine.UI;

namespace Vindu;

/// <summary>
/// The arithmetic the two recycling lists share: placing items along a layout, testing them against the visible
/// area and the corrections that scroll an item into it. Positions are the content's anchored position.
/// </summary>
internal static class ListGeometry
{
    /// <summary>The rest position of a list that has never laid out; no real content position equals it.</summary>
    public static readonly Vector2 NeverLaidOut = new(16777215f, 16777215f);

    // A smaller squared move counts as standing still.
    private const float StillSquared = 1e-10f;

    public static bool HasMoved(Vector2 from, Vector2 to) => Vector2.DistanceSquared(from, to) >= StillSquared;

    /// <summary>
    /// The item's rectangle at the cursor, with the content grown to hold it; the cursor moves on to the next item.
    /// A grid wraps its cursor back to 0, not to the layout offset.
    /// </summary>
    public static stRect Place(
        ListLayout layout, Vector2 size, Vector2 spacing, Vector2 area, ref Vector2 contentSize, ref Vector2 cursor)
    {
        var rect = new stRect((int)size.X, (int)size.Y, (int)cursor.X, (int)cursor.Y);
        int w = rect.m_width;
        int h = rect.m_height;
        contentSize.X = MathF.Max(contentSize.X, rect.m_left + w);
        contentSize.Y = MathF.Max(contentSize.Y, h - rect.m_top);
        switch (layout)
        {
            case ListLayout.Vertical:
                cursor.Y -= spacing.Y + h;
                break;
            case ListLayout.Horizontal:
                cursor.X += spacing.X + w;
                break;
            case ListLayout.VerticalGrid:
                cursor.X += spacing.X + w;
                if (cursor.X + w > area.X)
                {
                    cursor.X = 0f;
                    cursor.Y -= spacing.Y + h;
                }

                break;
            case ListLayout.HorizontalGrid:
                cursor.Y -= spacing.Y + h;
                if (-cursor.Y + h > area.Y)
                {
                    cursor.Y = 0f;
                    cursor.X += spacing.X + w;
                }

                break;
        }

        return rect;
    }

    /// <summary>Whether the rectangle overlaps the area at that content position; touching edges count.</summary>
    public static bool Overlaps(stRect rect, Vector2 position, Vector2 area) =>
        position.X + rect.m_left + rect.m_width >= 0f
        && position.X + rect.m_left <= area.X
        && position.Y + rect.m_top - rect.m_height <= 0f
        && position.Y + rect.m_top >= -area.Y;

    /// <summary>The least move of the content that brings the whole rectangle into the area.</summary>
    public static Vector2 IntoView(stRect rect, Vector2 position, Vector2 area)
    {
        float left = position.X + rect.m_left;
        float dx = left < 0f ? -left : left + rect.m_width > area.X ? area.X - (left + rect.m_width) : 0f;
        float top = position.Y + rect.m_top;
        float dy = top > 0f ? -top : top - rect.m_height < -area.Y ? -area.Y - (top - rect.m_height) : 0f;
        return new Vector2(dx, dy);
    }

    /// <summary>
    /// The content position after a move by the offset, held at the content's edges along each axis that moved.
    /// </summary>
    public static Vector2 Moved(Vector2 position, Vector2 offset, Vector2 contentSize, Vector2 area)
    {
        float x = position.X + offset.X;
        if (offset.X != 0f)
        {
            x = x > 0f ? 0f : MathF.Max(x, area.X - contentSize.X);
        }

        float y = position.Y + offset.Y;
        if (offset.Y != 0f)
        {
            y = y < 0f ? 0f : contentSize.Y - y < area.Y ? contentSize.Y - area.Y : y;
        }

        return new Vector2(x, y);
    }

    /// <summary>
    /// The offset that centres content smaller than the area; 0 on an axis that is not centred. A grid first grows
    /// the content by whole cells while they fit, so a part-filled first line is centred as if it were full.
    /// </summary>
    public static Vector2 Centring(
        ListLayout layout, bool bothSides, ref Vector2 size, Vector2 area, Vector2 spacing, Vector2 cell)
    {
        float dx = 0f;
        float dy = 0f;
        switch (layout)
        {
            case ListLayout.Vertical when size.Y < area.Y:
                dy = (size.Y - area.Y) / 2f;
                dx = bothSides ? (area.X - size.X) / 2f : 0f;
                break;
            case ListLayout.Horizontal when size.X < area.X:
                dx = (area.X - size.X) / 2f;
                dy = bothSides ? (size.Y - area.Y) / 2f : 0f;
                break;
            case ListLayout.VerticalGrid when size.X < area.X:
                while (size.X + spacing.X + cell.X <= area.X)
                {
                    size.X += spacing.X + cell.X;
                }

                dx = (area.X - size.X) / 2f;
                break;
            case ListLayout.HorizontalGrid when size.Y < area.Y:
                while (size.Y + spacing.Y + cell.Y <= area.Y)
                {
                    size.Y += spacing.Y + cell.Y;
                }

                dy = (size.Y - area.Y) / 2f;
                break;
        }

        return new Vector2(dx, dy);
    }

    /// <summary>The content position after centring: a non-zero offset replaces that axis.</summary>
    public static Vector2 Centred(Vector2 position, Vector2 offset) =>
        new(offset.X != 0f ? offset.X : position.X, offset.Y != 0f ? offset.Y : position.Y);

    /// <summary>Sets a scroll view and its bar to move along the list's main axis only.</summary>
    public static void Orient(ScrollView? view, Scrollbar? bar, bool sideways)
    {
        if (bar != null)
        {
            bar.Direction = sideways ? TrackDirection.LeftToRight : TrackDirection.BottomToTop;
        }

        if (view != null)
        {
            view.Horizontal = sideways;
            view.Vertical = !sideways;
            view.HorizontalScrollbar = sideways ? bar : null;
            view.VerticalScrollbar = sideways ? null : bar;
        }
    }
}

/// <summary>The layouts both lists share the numbering of.</summary>
internal enum ListLayout
{
    Vertical,
    Horizontal,
    VerticalGrid,
    HorizontalGrid,
}
