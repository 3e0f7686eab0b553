using Engine.Tweening;
using Engine.UI;

namespace Vindu;

/// <summary>Making entries from a template and moving a list's content, for both kinds of list.</summary>
internal static class ListElements
{
    /// <summary>A fresh copy of the template under the content, placed at its origin and brought into the form.</summary>
    public static T? Make<T>(GameObject template, GameObject content, CUIForm? form)
        where T : CUIListEntry
    {
        GameObject copy = EngineObject.Instantiate(template, content.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalRotation = Quaternion.Identity;
        CUIComponent.InitializeTree(copy, form);
        return copy.GetComponent<T>();
    }

    /// <summary>Moves the content by the offset, at once or over the seconds; a move lands on its target exactly.</summary>
    public static void MoveIntoView(object list, RectTransform content, Vector2 offset, bool immediately, float seconds)
    {
        if (immediately)
        {
            content.AnchoredPosition += offset;
            return;
        }

        Vector2 target = content.AnchoredPosition + offset;
        content.TweenAnchoredPosition(target, seconds).WithId(list).OnComplete(() => content.AnchoredPosition = target);
    }

    /// <summary>
    /// Gives the laid-out item an entry; with a rectangle list (the optimized mode) the rectangle is kept and only an
    /// item in view gets one.
    /// </summary>
    public static void Lay<T>(
        List<stRect>? rects, int index, stRect rect, Func<stRect, bool> isVisible, Func<int, stRect, T?> create)
        where T : CUIListEntry
    {
        if (rects != null)
        {
            Store(rects, index, rect);
            if (!isVisible(rect))
            {
                return;
            }
        }

        create(index, rect);
    }

    /// <summary>A spare entry when there is one, else a fresh copy of the template; null without either.</summary>
    public static T? TakeOrMake<T>(T? spare, GameObject? template, GameObject? content, CUIForm? form)
        where T : CUIListEntry =>
        spare ?? (template != null && content != null ? Make<T>(template, content, form) : null);

    /// <summary>Keeps the item's rectangle at its index, replacing one kept from an earlier count.</summary>
    private static void Store(List<stRect> rects, int index, stRect rect)
    {
        if (index < rects.Count)
        {
            rects[index] = rect;
        }
        else
        {
            rects.Add(rect);
        }
    }

    /// <summary>The entry showing the item: by position in plain mode (entries are made in item order), else by index.</summary>
    public static T? Find<T>(List<T>? used, int index, int count, bool optimized)
        where T : CUIListEntry
    {
        if (index < 0 || index >= count || used is null)
        {
            return null;
        }

        if (optimized)
        {
            return used.Find(entry => entry.m_index == index);
        }

        return index < used.Count ? used[index] : null;
    }

    /// <summary>Moves the selected look from the old item's entry to the new one's, which then hears its callback.</summary>
    public static void ChangeSelection(CUIListEntry? previous, CUIListEntry? next, int previousIndex, int index)
    {
        if (index == previousIndex)
        {
            return;
        }

        if (previousIndex >= 0)
        {
            previous?.ChangeDisplay(false);
        }

        if (index >= 0 && next != null)
        {
            next.ChangeDisplay(true);
            next.onSelected?.Invoke();
        }
    }

    /// <summary>The highest item whose entry overlaps the area, or -1.</summary>
    public static int MaxIndexInArea<T>(List<T>? used, int count, Func<stRect, bool> isVisible)
        where T : CUIListEntry
    {
        int highest = -1;
        if (count > 0 && used != null)
        {
            foreach (T entry in used)
            {
                if (isVisible(entry.m_rect))
                {
                    highest = Math.Max(highest, entry.m_index);
                }
            }
        }

        return highest;
    }

    /// <summary>
    /// Hides the entries that left the area, but the dragged one, and hands them to the spare store; then gives each
    /// item that entered the area an entry.
    /// </summary>
    /// <returns>Whether an item was given an entry.</returns>
    public static bool Recycle<T>(
        List<T> used, Action<T> spare, List<stRect> rects, int count, int dragged, Func<stRect, bool> isVisible,
        Func<int, stRect, T?> create)
        where T : CUIListEntry
    {
        for (int i = 0; i < used.Count;)
        {
            T entry = used[i];
            if (!isVisible(entry.m_rect) && entry.m_indexInlist != dragged)
            {
                entry.Disable();
                used.RemoveAt(i);
                spare(entry);
            }
            else
            {
                i++;
            }
        }

        bool created = false;
        for (int index = 0; index < count && index < rects.Count; index++)
        {
            if (isVisible(rects[index]) && !IsShown(used, index))
            {
                created |= create(index, rects[index]) != null;
            }
        }

        return created;
    }

    private static bool IsShown<T>(List<T> used, int index)
        where T : CUIListEntry
    {
        foreach (T entry in used)
        {
            if (entry.m_index == index)
            {
                return true;
            }
        }

        return false;
    }
}
