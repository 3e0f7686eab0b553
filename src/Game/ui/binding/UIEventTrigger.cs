using Engine.UI;

namespace UIEventTriggerBase;

/// <summary>The handlers bound on an object, and the pointer events that run them.</summary>
public interface IUIEventTrigger : IHoverHandler, IPressHandler, IClickHandler
{
    UIVoidPointerEvent? OnClick { get; set; }

    UIVoidPointerEvent? OnEnter { get; set; }

    UIVoidPointerEvent? OnExit { get; set; }

    UIVoidPointerEvent? OnDown { get; set; }

    UIVoidPointerEvent? OnUp { get; set; }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => OnEnter?.Invoke(pointer);

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => OnExit?.Invoke(pointer);

    void IPressHandler.OnPointerDown(PointerEvent pointer) => OnDown?.Invoke(pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => OnUp?.Invoke(pointer);

    void IClickHandler.OnPointerClick(PointerEvent pointer) => OnClick?.Invoke(pointer);
}

/// <summary>The trigger of an object whose own graphic takes the pointer's hits.</summary>
public sealed class UIEventTrigger : Behaviour, IUIEventTrigger
{
    public UIVoidPointerEvent? OnClick { get; set; }

    public UIVoidPointerEvent? OnEnter { get; set; }

    public UIVoidPointerEvent? OnExit { get; set; }

    public UIVoidPointerEvent? OnDown { get; set; }

    public UIVoidPointerEvent? OnUp { get; set; }

    protected override void OnDestroy() => OnClick = OnEnter = OnExit = OnDown = OnUp = null;
}

/// <summary>The trigger of an object without a graphic: it draws nothing and is hit all over its rectangle.</summary>
public sealed class UIEventTrigger_WithoutGraphic : Graphic, IUIEventTrigger
{
    public UIVoidPointerEvent? OnClick { get; set; }

    public UIVoidPointerEvent? OnEnter { get; set; }

    public UIVoidPointerEvent? OnExit { get; set; }

    public UIVoidPointerEvent? OnDown { get; set; }

    public UIVoidPointerEvent? OnUp { get; set; }

    protected override void Awake() => Color = Color.White with { A = 0f };

    protected override void OnDestroy() => OnClick = OnEnter = OnExit = OnDown = OnUp = null;

    protected override void Draw(Painter painter) { }
}
