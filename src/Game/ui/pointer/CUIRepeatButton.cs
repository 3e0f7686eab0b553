/*
 * Pointer events set or clear one held flag and raise their callbacks at once, while Update passes
 * that flag to onButtonUpdate, false included, so subscribers do their own repeat timing.
 */
using Engine.UI;

/// <summary>Reports every frame whether it is held, for buttons that repeat while pressed.</summary>
[RequireComponent(typeof(RectTransform))]
public sealed class CUIRepeatButton : Behaviour, IPressHandler, IHoverHandler, IClickHandler
{
    public bool b_isDown;

    public Action? onButtonDown;
    public Action? onButtonUp;
    public Action? onButtonExit;
    public Action? onButtonClick;
    public Action? onButtonBegin;
    public Action? onButtonEnd;
    public Action<bool>? onButtonUpdate;

    public RectTransform trans => (RectTransform)Transform;

    public void OnPointerDown(PointerEvent eventData)
    {
        b_isDown = true;
        onButtonDown?.Invoke();
        onButtonBegin?.Invoke();
    }

    public void OnPointerUp(PointerEvent eventData)
    {
        b_isDown = false;
        onButtonUp?.Invoke();
        onButtonEnd?.Invoke();
    }

    /// <summary>
    /// Leaving ends the hold, and only a new press starts another. The flag is not checked first,
    /// so onButtonEnd subscribers must accept an end with no begin before it.
    /// </summary>
    public void OnPointerExit(PointerEvent eventData)
    {
        b_isDown = false;
        onButtonExit?.Invoke();
        onButtonEnd?.Invoke();
    }

    public void OnPointerClick(PointerEvent eventData) => onButtonClick?.Invoke();

    protected override void Update() => onButtonUpdate?.Invoke(b_isDown);
}
