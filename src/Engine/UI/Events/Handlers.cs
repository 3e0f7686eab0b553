namespace Engine.UI;

/// <summary>Hears the pointer come over and leave its object or anything under it.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Hears a press, and its release wherever that happens.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press and a release on its object with no drag between them.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Takes a press once it has moved past the drag threshold; that press no longer clicks.</summary>
public interface IDragHandler
{
    /// <summary>A press has begun that this handler gets if it moves.</summary>
    void OnDragPossible(PointerEvent pointer) { }

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Hears a drag being released over its object.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

/// <summary>Hears the wheel turn over its object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>Hears its object become and stop being <see cref="EventSystem.Selected"/>.</summary>
public interface IFocusHandler
{
    void OnFocusChanged(bool hasFocus);
}

/// <summary>Hears the Enter key while its object is <see cref="EventSystem.Selected"/>.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
