/*
 * Flattens the tree under a canvas into a paint list and replays it through a painter. Collect
 * walks depth first, parents before children, and stores each enabled graphic with its alpha and
 * the index of its innermost mask. Draw reads that list, so a change of alpha or hierarchy shows
 * only after the next Collect, while transforms and mask areas are read afresh.
 */
using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>The graphics of one canvas in drawing order, with the alpha and the masks each inherits.</summary>
internal sealed class CanvasContents
{
    private const int NoMask = -1;

    private readonly List<Graphic> _graphics = [];
    /// <summary>
    /// Parallel to _graphics: both lists grow together, and Draw pairs them by index.
    /// </summary>
    private readonly List<(float Alpha, int Mask)> _inherited = [];
    private readonly List<(RectMask Mask, int Outer)> _masks = [];

    public ReadOnlySpan<Graphic> Graphics => CollectionsMarshal.AsSpan(_graphics);

    public void Collect(Transform canvas)
    {
        _graphics.Clear();
        _inherited.Clear();
        _masks.Clear();
        Visit(canvas, CanvasGroup.AlphaOf(canvas.Parent), NoMask);
    }

    public void Draw(Painter painter, in Matrix4x4 toScreen, Rect viewport)
    {
        (int Mask, Rect Area) clip = (NoMask, viewport);
        for (int i = 0; i < _graphics.Count; i++)
        {
            (float alpha, int mask) = _inherited[i];
            if (mask != clip.Mask)
            {
                clip = (mask, ClipOf(mask, toScreen, viewport));
            }

            if (alpha > 0f)
            {
                Graphic graphic = _graphics[i];
                painter.Begin(graphic.Transform.LocalToWorld, toScreen, clip.Area, alpha, graphic.Material);
                graphic.Draw(painter);
            }
        }
    }

    /// <summary>
    /// Follows the Outer indices outwards, so nested masks narrow the viewport one after another.
    /// </summary>
    private Rect ClipOf(int mask, in Matrix4x4 toScreen, Rect viewport) => mask == NoMask
        ? viewport
        : _masks[mask].Mask.ScreenArea(toScreen).Intersect(ClipOf(_masks[mask].Outer, toScreen, viewport));

    private void Visit(Transform node, float alpha, int mask)
    {
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }

        if (node.GetComponent<Graphic>() is { Enabled: true } graphic)
        {
            graphic.Depth = _graphics.Count;
            _graphics.Add(graphic);
            _inherited.Add((alpha, mask));
        }

        // Read after the graphic, so a mask clips what lies below its object but not the object's
        // own graphic.
        if (node.GetComponent<RectMask>() is { Enabled: true } ownMask)
        {
            _masks.Add((ownMask, mask));
            mask = _masks.Count - 1;
        }

        foreach (Transform child in node.Children)
        {
            // A nested canvas that is disabled or sorts itself is skipped with everything below
            // it.
            if (child.GameObject.ActiveSelf
                && child.GetComponent<Canvas>() is null or { Enabled: true, OverrideSorting: false })
            {
                Visit(child, alpha, mask);
            }
        }
    }
}
