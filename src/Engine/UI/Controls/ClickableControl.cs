namespace Engine.UI;

/// <summary>A control that acts on a click, or on Enter while it is selected. A click does not select it.</summary>
public abstract class ClickableControl : Control, IClickHandler, ISubmitHandler
{
    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            Activate();
        }
    }

    public virtual void OnSubmit()
    {
        if (IsInteractable)
        {
            Activate();
        }
    }

    protected abstract void Activate();
}
