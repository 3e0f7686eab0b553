namespace Engine.UI;

/// <summary>Base of what the player operates: it can be switched off, and tints a graphic to show its state.</summary>
public abstract class Control : Widget, IHoverHandler, IPressHandler
{
    private PointerEvent? _press;
    private bool _isHovered;

    /// <summary>Off makes it ignore the player; it still stops the pointer.</summary>
    [Serialized]
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic to tint; without one, that of its own object.</summary>
    [Serialized]
    public Graphic? TargetGraphic { get; set; }

    [Serialized]
    public Color HoverTint { get; set; } = new(0.95f, 0.95f, 0.95f);

    [Serialized]
    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f);

    [Serialized]
    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>Whether it is enabled and interactable, and no canvas group above it says otherwise.</summary>
    public bool IsInteractable => IsActiveAndEnabled && Interactable && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>Whether it is held: the press is still on it and has not gone to scroll something else.</summary>
    public bool IsPressed => _press is not null && (this is IDragHandler || (_isHovered && !_press.IsDragging));

    /// <summary>Gives it the keyboard.</summary>
    public void Select() => EventSystem.Selected = GameObject;

    public virtual void OnPointerEnter(PointerEvent pointer) => _isHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => _isHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (Accepts(pointer))
        {
            _press = pointer;
            _isHovered = true;
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer) => _press = null;

    protected internal override void Present() =>
        SetTint(!IsInteractable ? DisabledTint : IsPressed ? PressedTint : _isHovered ? HoverTint : Color.White);

    /// <summary>Whether the event should operate it: the primary button, while it is interactable.</summary>
    protected bool Accepts(PointerEvent pointer) => pointer.Button == PointerButton.Left && IsInteractable;

    protected override void OnDisable()
    {
        base.OnDisable();
        _press = null;
        _isHovered = false;
        SetTint(Color.White);
    }

    private void SetTint(Color tint) => (TargetGraphic ?? GetComponent<Graphic>())?.Tint = tint;
}
