namespace Engine.UI;

/// <summary>The way along which a value grows.</summary>
public enum TrackDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>A control with a handle that the pointer moves along a track, which is the handle's parent.</summary>
public abstract class TrackControl : Control, IDragHandler
{
    // Where on the handle it was taken, as a share of the track, so that it does not jump under the pointer.
    private float _grab;

    [Serialized]
    public RectTransform? Handle { get; set; }

    [Serialized]
    public TrackDirection Direction { get; set; }

    [Serialized]
    public Signal<float> ValueChanged { get; set; } = new();

    /// <summary>How far along the track the handle is, from 0 to 1.</summary>
    public abstract float NormalizedValue { get; set; }

    /// <summary>The share of the track that the handle's anchors span.</summary>
    private protected virtual float HandleShare => 0f;

    private protected Axis Axis => Direction <= TrackDirection.RightToLeft ? Axis.Horizontal : Axis.Vertical;

    private protected bool IsReversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    private float HandleStart => NormalizedValue * (1f - HandleShare);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        bool onHandle = Handle != null && Handle.ContainsScreenPoint(pointer.Position, pointer.PressCamera);
        _grab = onHandle ? PlaceOnTrack(pointer) - HandleStart : HandleShare / 2f;
        if (!onHandle)
        {
            OnDrag(pointer);
        }
    }

    public virtual void OnDragPossible(PointerEvent pointer) => pointer.DragThreshold = 0f;

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer) && HandleShare < 1f)
        {
            NormalizedValue = (PlaceOnTrack(pointer) - _grab) / (1f - HandleShare);
        }
    }

    protected internal override void Present()
    {
        base.Present();
        Span(Handle, HandleStart, HandleStart + HandleShare);
    }

    /// <summary>Anchors the rectangle to a stretch of its parent, counted in the control's direction.</summary>
    private protected void Span(RectTransform? rect, float from, float to) =>
        rect?.SetAnchors(Axis, IsReversed ? 1f - to : from, IsReversed ? 1f - from : to);

    private float PlaceOnTrack(PointerEvent pointer)
    {
        RectTransform track = Handle?.Parent as RectTransform ?? RectTransform;
        track.ScreenToLocalPoint(pointer.Position, pointer.PressCamera, out Vector2 local);
        float place = (local - track.Rect.Min).On(Axis) / MathF.Max(1f, track.Size.On(Axis));
        return IsReversed ? 1f - place : place;
    }
}
