using System.Diagnostics.CodeAnalysis;

namespace Engine.UI;

/// <summary>
/// Moves its content behind a viewport by drag, wheel and scrollbars, never past the content's edges. Content smaller
/// than the viewport rests where its pivot says. The object needs a graphic for the pointer to hit between the items.
/// </summary>
public class ScrollView : Widget, IDragHandler, IScrollHandler
{
    private const float RestSpeed = 5f;
    private const float SmallestHandle = 0.08f;

    // How many times a second the measured speed of a drag catches up with the pointer's.
    private const float SpeedResponse = 20f;

    private bool _isDragging;
    private Vector2 _dragged;
    private (Vector2 Position, Vector2 Size, Vector2 ViewSize)? _announced;

    [Serialized]
    public RectTransform? Content { get; set; }

    /// <summary>The visible area, usually with a <see cref="RectMask"/>; by default its own rectangle.</summary>
    [Serialized]
    [AllowNull]
    public RectTransform Viewport { get => field ?? RectTransform; set; }

    /// <summary>Whether the player can scroll sideways. Code always can.</summary>
    [Serialized]
    public bool Horizontal { get; set; }

    /// <summary>Whether the player can scroll up and down. Code always can.</summary>
    [Serialized]
    public bool Vertical { get; set; } = true;

    /// <summary>The share of its speed that released content keeps after a second; 0 stops it at once.</summary>
    [Serialized]
    public float Glide { get; set; } = 0.08f;

    /// <summary>Canvas units to a notch of the wheel.</summary>
    [Serialized]
    public float WheelStep { get; set; } = 80f;

    [Serialized]
    public Scrollbar? HorizontalScrollbar { get; set => field = value?.Serving(this); }

    [Serialized]
    public Scrollbar? VerticalScrollbar { get; set => field = value?.Serving(this); }

    /// <summary>Deactivates a scrollbar while the content fits.</summary>
    [Serialized]
    public bool AutoHideScrollbars { get; set; } = true;

    /// <summary>Raised with <see cref="NormalizedPosition"/> after a frame that moved or resized anything.</summary>
    [Serialized]
    public Signal<Vector2> ValueChanged { get; set; } = new();

    /// <summary>Of the content, in canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>(0, 0) shows the bottom left, (1, 1) the top right. Content that fits reads as (0, 1).</summary>
    public Vector2 NormalizedPosition => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);

    public float HorizontalNormalizedPosition
    {
        get => PositionAlong(Axis.Horizontal);
        set => ScrollTo(Axis.Horizontal, value);
    }

    public float VerticalNormalizedPosition
    {
        get => PositionAlong(Axis.Vertical);
        set => ScrollTo(Axis.Vertical, value);
    }

    private Vector2 FreeAxes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    /// <summary>The content's rectangle in the viewport's space.</summary>
    private Rect ContentArea => Content == null ? Viewport.Rect : Content.Rect.BoundsAfter(ToViewport(Content));

    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnDragPossible(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer) => _isDragging = IsActiveAndEnabled;

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsActiveAndEnabled
            && Viewport.ScreenToLocalPoint(pointer.Position - pointer.Delta, pointer.PressCamera, out Vector2 from)
            && Viewport.ScreenToLocalPoint(pointer.Position, pointer.PressCamera, out Vector2 to))
        {
            _isDragging = true;
            _dragged += (to - from) * FreeAxes;
            MoveBy((to - from) * FreeAxes);
        }
    }

    public virtual void OnEndDrag(PointerEvent pointer) => _isDragging = false;

    public virtual void OnScroll(PointerEvent pointer)
    {
        // Most mice have one wheel, so it also turns a view that only scrolls sideways.
        Vector2 wheel = pointer.ScrollDelta;
        StopMovement();
        MoveBy(new Vector2(Vertical ? wheel.X : wheel.X + wheel.Y, -wheel.Y) * FreeAxes * WheelStep);
    }

    /// <summary>Scrolls to where one of its bars has been moved.</summary>
    internal void Follow(Scrollbar bar, float position)
    {
        if (bar == HorizontalScrollbar || bar == VerticalScrollbar)
        {
            ScrollTo(bar == VerticalScrollbar ? Axis.Vertical : Axis.Horizontal, position);
        }
    }

    protected internal override void Present()
    {
        MoveBy(Vector2.Zero);
        Rect area = ContentArea;
        ShowOn(HorizontalScrollbar, Axis.Horizontal, area);
        ShowOn(VerticalScrollbar, Axis.Vertical, area);
        if (_announced != (area.Min, area.Size, Viewport.Size))
        {
            _announced = (area.Min, area.Size, Viewport.Size);
            ValueChanged.Invoke(NormalizedPosition);
        }
    }

    protected override void LateUpdate()
    {
        float delta = Time.UnscaledDeltaTime;
        if (delta <= 0f)
        {
            return;
        }

        if (_isDragging)
        {
            Velocity = Vector2.Lerp(Velocity, _dragged / delta, MathF.Min(1f, SpeedResponse * delta));
        }
        else if (Velocity != Vector2.Zero)
        {
            Velocity *= MathF.Pow(Glide, delta) * FreeAxes;
            Velocity = Velocity.Length() < RestSpeed ? Vector2.Zero : Velocity;
            MoveBy(Velocity * delta);
        }

        _dragged = Vector2.Zero;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _isDragging = false;
        StopMovement();
    }

    // Built from local placements, so it holds while a popup above the view is scaled to nothing.
    private Matrix4x4 ToViewport(Transform? node) => node is null || node == Viewport
        ? Matrix4x4.Identity
        : Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateTranslation(node.LocalPosition)
            * ToViewport(node.Parent);

    private float PositionAlong(Axis axis)
    {
        Rect area = ContentArea;
        float hidden = (area.Size - Viewport.Size).On(axis);
        return hidden > 0f ? Scalar.Clamp01((Viewport.Rect.Min - area.Min).On(axis) / hidden) : Vector2.UnitY.On(axis);
    }

    private void ScrollTo(Axis axis, float position)
    {
        Layout.Rebuild(Transform);
        Rect area = ContentArea;
        Vector2 target = Viewport.Rect.Min - (area.Size - Viewport.Size) * position;
        Velocity = Velocity.With(axis, 0f);
        MoveBy(Vector2.Zero.With(axis, (target - area.Min).On(axis)));
    }

    /// <summary>Moves the content as far as its edges allow; an edge stops the glide towards it.</summary>
    private void MoveBy(Vector2 offset)
    {
        if (Content != null)
        {
            Rect area = ContentArea;
            Content.AnchoredPosition += new Vector2(
                Allowed(Axis.Horizontal, offset.X, area, Content.Pivot.X),
                Allowed(Axis.Vertical, offset.Y, area, Content.Pivot.Y));
        }
    }

    private float Allowed(Axis axis, float offset, Rect area, float pivot)
    {
        // Along an axis that does not scroll, content that fits keeps the place its template gave it.
        float hidden = (area.Size - Viewport.Size).On(axis);
        if (hidden <= 0f && FreeAxes.On(axis) == 0f)
        {
            return 0f;
        }

        float toStart = (Viewport.Rect.Min - area.Min).On(axis);
        float allowed = hidden > 0f ? Math.Clamp(offset, toStart - hidden, toStart) : toStart - hidden * pivot;
        if (allowed != offset)
        {
            Velocity = Velocity.With(axis, 0f);
        }

        // Rounding noise must not keep resting content trembling.
        return MathF.Abs(allowed) < 0.01f ? 0f : allowed;
    }

    private void ShowOn(Scrollbar? bar, Axis axis, Rect area)
    {
        if (bar == null)
        {
            return;
        }

        float visible = Viewport.Size.On(axis) / MathF.Max(1f, area.Size.On(axis));
        if (AutoHideScrollbars)
        {
            bar.GameObject.SetActive(visible < 0.9999f);
        }

        bar.Show(PositionAlong(axis), MathF.Max(SmallestHandle, visible));
    }
}
