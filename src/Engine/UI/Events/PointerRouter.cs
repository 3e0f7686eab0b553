/*
 * Route runs one step of pointer handling: it reads the input, updates the hover chain, then works
 * through press, drag, release and scroll. One reused pointer record carries the state to the
 * handlers. Press fixes the targets for the whole press, so drags and the release reach them even
 * when the pointer has moved elsewhere. Release clears those targets, and Cancel ends hover and
 * press early.
 */
namespace Engine.UI;

/// <summary>
/// Turns the pointer's state into handler calls. Each kind goes to the object hit or its nearest ancestor that handles
/// it. A frame sends exit, enter, down, begin-drag, drag, up, click or drop and end-drag, and scroll, in that order.
/// </summary>
internal sealed class PointerRouter
{
    private readonly PointerEvent _pointer = new();
    private readonly List<RaycastResult> _hits = [];

    // The object under the pointer and its ancestors, outermost first.
    private readonly List<GameObject> _hovered = [];
    private bool _isPressed;
    private GameObject? _pressTarget;
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;

    public bool IsOverUi => _pointer.Hit is not null;

    private GameObject? HitObject => _pointer.Hit?.GameObject;

    public void Route(float dragThreshold)
    {
        ReadInput();
        Hover();
        if (Input.WasPointerPressed)
        {
            // Ends a press that is still under way, so its handlers get their release before the
            // new press replaces the targets.
            Release();
            Press(dragThreshold);
        }

        Drag();
        // Tested after the press, so a press and release within one frame still sends both down
        // and up.
        if (!Input.IsPointerDown)
        {
            Release();
        }

        if (_pointer.ScrollDelta != Vector2.Zero)
        {
            Send<IScrollHandler>(Dispatch.Nearest<IScrollHandler>(HitObject), static (h, p) => h.OnScroll(p));
        }
    }

    /// <summary>Ends whatever is under way as if the pointer had left the window, so nothing stays pressed.</summary>
    public void Cancel()
    {
        // With no hit, Hover sends exits to the whole chain and Release finds no drop or click
        // target, while up and end-drag are still sent.
        _pointer.Hit = null;
        Hover();
        Release();
    }

    private void ReadInput()
    {
        // Taken before Position is overwritten, since it needs the previous one.
        _pointer.Delta = Input.PointerPosition - _pointer.Position;
        _pointer.Position = Input.PointerPosition;
        _pointer.ScrollDelta = Input.ScrollDelta;
        EventSystem.RaycastAll(_pointer, _hits);
        _pointer.Hit = _hits.Count > 0 ? _hits[0] : null;
    }

    private void Hover()
    {
        using var lease = ListPool<GameObject>.Rent(out List<GameObject> under);
        for (Transform? node = HitObject?.Transform; node is not null; node = node.Parent)
        {
            under.Insert(0, node.GameObject);
        }

        // Drops objects from the innermost end until the rest is a prefix of the new chain. From
        // A, B, C to A, D, first C and then B exit, A stays, and D enters below.
        while (_hovered.Count > 0 && (_hovered.Count > under.Count || _hovered[^1] != under[_hovered.Count - 1]))
        {
            Send<IHoverHandler>(_hovered[^1], static (h, p) => h.OnPointerExit(p));
            _hovered.RemoveAt(_hovered.Count - 1);
        }

        while (_hovered.Count < under.Count)
        {
            _hovered.Add(under[_hovered.Count]);
            Send<IHoverHandler>(_hovered[^1], static (h, p) => h.OnPointerEnter(p));
        }
    }

    private void Press(float dragThreshold)
    {
        _isPressed = true;
        // Movement up to the press is not part of a drag, and a zero delta makes Drag return early
        // in this frame.
        _pointer.Delta = Vector2.Zero;
        _pointer.PressPosition = _pointer.Position;
        _pointer.PressHit = _pointer.Hit;
        _pointer.CanClick = true;
        _pointer.DragThreshold = dragThreshold;
        _pressTarget = Dispatch.Nearest<IPressHandler>(HitObject);
        _clickTarget = Dispatch.Nearest<IClickHandler>(HitObject);
        _dragTarget = Dispatch.Nearest<IDragHandler>(HitObject);
        // Runs before the down handlers, so a selection they make is kept. A selected object at or
        // above the hit stays selected.
        if (EventSystem.Selected is { } selected && !_hovered.Contains(selected))
        {
            EventSystem.Selected = null;
        }

        Send<IPressHandler>(_pressTarget, static (h, p) => h.OnPointerDown(p));
        // Comes after the threshold is set, so a handler can replace it for this press.
        Send<IDragHandler>(_dragTarget, static (h, p) => h.OnDragPossible(p));
    }

    private void Drag()
    {
        if (_dragTarget == null || _pointer.Delta == Vector2.Zero)
        {
            return;
        }

        Vector2 travel = _pointer.Position - _pointer.PressPosition;
        // With a threshold of 10, a press at (100, 100) becomes a drag at (106, 108), where the
        // travel is exactly 10. The first OnDrag follows in the same frame with the full travel as
        // its delta.
        if (!_pointer.IsDragging && travel.Length() >= _pointer.DragThreshold)
        {
            _pointer.IsDragging = true;
            _pointer.CanClick = false;
            _pointer.Delta = travel;
            Send<IDragHandler>(_dragTarget, static (h, p) => h.OnBeginDrag(p));
        }

        if (_pointer.IsDragging)
        {
            Send<IDragHandler>(_dragTarget, static (h, p) => h.OnDrag(p));
        }
    }

    private void Release()
    {
        if (!_isPressed)
        {
            return;
        }

        Send<IPressHandler>(_pressTarget, static (h, p) => h.OnPointerUp(p));
        if (_pointer.IsDragging)
        {
            Send<IDropHandler>(Dispatch.Nearest<IDropHandler>(HitObject), static (h, p) => h.OnDrop(p));
            Send<IDragHandler>(_dragTarget, static (h, p) => h.OnEndDrag(p));
        }
        else if (_pointer.CanClick && Dispatch.Nearest<IClickHandler>(HitObject) == _clickTarget)
        {
            Send<IClickHandler>(_clickTarget, static (h, p) => h.OnPointerClick(p));
        }

        // Reset only after the calls, so handlers can still read IsDragging and CanClick.
        _isPressed = _pointer.IsDragging = _pointer.CanClick = false;
        _pressTarget = _clickTarget = _dragTarget = null;
    }

    private void Send<T>(GameObject? target, Action<T, PointerEvent> call)
        where T : class => Dispatch.Send(target, _pointer, call);
}
