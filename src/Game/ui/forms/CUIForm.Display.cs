/*
 * Turns priority and open order into one sorting number, and a set of hide reasons into one
 * visible state. Opening and SetPriority go through SetDisplayOrder, which stores the number,
 * writes it to the canvas and tells the components. Hide, Appear and SetActive go through
 * SetHideFlags, which switches canvas, input and related scenes and notifies the components only
 * when visibility really changes.
 */
using Engine.UI;

namespace Vindu;

// The form's place in the stack, its visibility and its input.
public sealed partial class CUIForm
{
    /// <summary>
    /// Neighbouring open orders lie 10 apart, which leaves nine numbers between two forms.
    /// </summary>
    public const int c_openOrderMask = 10;
    public const int c_priorityOrderMask = 1000;
    public const int c_overlayOrderMask = 10000;

    /// <summary>The highest open order that fits a priority's band; the next starts the band again.</summary>
    public const int c_maxOpenOrder = c_priorityOrderMask / c_openOrderMask - 1;

    /// <summary>
    /// Taken from m_priority when the form initializes, so RestorePriority is meaningful only after
    /// that.
    /// </summary>
    private enFormPriority m_defaultPriority;
    private int m_sortingOrder;
    private bool m_isHided;

    /// <summary>Its rank by opening time among the open forms, from 1.</summary>
    public int m_openOrder { get; private set; }

    /// <summary>
    /// Each flag is a separate reason to hide, and the form is visible only when none is left.
    /// Appear clears just the flags it is given, so a form hidden for two reasons stays hidden
    /// after one is cleared.
    /// </summary>
    public enFormHideFlag m_hideFlags { get; private set; }

    public int GetSortingOrder() => m_sortingOrder;

    public int CompareTo(CUIForm? other) => other is null ? 1 : m_sortingOrder.CompareTo(other.m_sortingOrder);

    /// <summary>
    /// A canvas in a camera mode also counts while it has no camera, and then sorts with the
    /// overlays.
    /// </summary>
    public bool IsOverlay() =>
        canvas != null && (canvas.RenderMode == RenderMode.ScreenSpaceOverlay || canvas.WorldCamera == null);

    /// <summary>
    /// An overlay with priority value 3 and open order 105 gets 10000 + 3000 + 5 * 10 = 13050.
    /// Order 105 wraps to 5 so that it does not spill into the next priority's band.
    /// </summary>
    public int CalculateSortingOrder(enFormPriority priority, int openOrder) =>
        (IsOverlay() ? c_overlayOrderMask : 0)
        + (int)priority * c_priorityOrderMask
        + openOrder % (c_maxOpenOrder + 1) * c_openOrderMask;

    public void SetDisplayOrder(int openOrder)
    {
        m_openOrder = openOrder;
        if (canvas != null)
        {
            canvas.SortingOrder = m_sortingOrder = CalculateSortingOrder(m_priority, openOrder);
        }

        // At a first open this runs before the components initialize; they then read the stored
        // order themselves.
        TellComponents(component => component.SetSortingOrder(m_sortingOrder));
    }

    /// <summary>Changes what is drawn in front at once; hiding and input follow at the manager's next sort.</summary>
    public void SetPriority(enFormPriority priority)
    {
        if (m_priority != priority)
        {
            m_priority = priority;
            SetDisplayOrder(m_openOrder);
        }
    }

    public void RestorePriority() => SetPriority(m_defaultPriority);

    public bool IsHided() => m_isHided;

    public void Hide(enFormHideFlag hideFlag = enFormHideFlag.HideByCustom, bool dispatchVisibleChangedEvent = true) =>
        SetHideFlags(m_hideFlags | hideFlag);

    public void Appear(
        enFormHideFlag hideFlag = enFormHideFlag.HideByCustom, bool dispatchVisibleChangedEvent = true) =>
        SetHideFlags(m_hideFlags & ~hideFlag);

    public void SetActive(bool active)
    {
        GameObject.SetActiveEx(active);
        SetHideFlags(active ? m_hideFlags & ~enFormHideFlag.HideByCustom : m_hideFlags | enFormHideFlag.HideByCustom);
    }

    public void SetHideUnderForm(bool hideUnderForms)
    {
        m_hideUnderForms = hideUnderForms;
        CUIManager.Instance.ResetAllFormHideOrShowState();
    }

    public GraphicRaycaster? GetGraphicRaycaster() => graphicRaycaster;

    /// <summary>Switches the raycaster; with <see cref="m_disableInput"/> it is never switched on.</summary>
    public void TryEnableInput(bool enable)
    {
        if (!enable || !m_disableInput)
        {
            SetRaycasterEnable(enable);
        }
    }

    private void SetRaycasterEnable(bool enable) => graphicRaycaster?.Enabled = enable;

    private void SetHideFlags(enFormHideFlag flags)
    {
        if (m_alwaysKeepVisible)
        {
            return;
        }

        // Stored before the test below, so a further reason is remembered even when the form is
        // already hidden.
        m_hideFlags = flags;
        bool visible = flags == 0;
        // The two values are opposites in a settled state, so being different means that nothing
        // changes.
        if (visible != m_isHided)
        {
            return;
        }

        m_isHided = !visible;
        SetCanvasEnable(visible);
        if (visible && canvas != null)
        {
            canvas.SortingOrder = m_sortingOrder;
        }

        TryEnableInput(visible);
        ShowScenes(visible);
        // Comes last so that components find canvas, input and scenes already switched.
        TellComponents(visible ? static component => component.OnAppear() : static component => component.OnHide());
    }
}
