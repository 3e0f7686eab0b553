using Engine.UI;
using UIEventTriggerBase;

public delegate void UIVoidPointerEvent(PointerEvent eventData);

/// <summary>
/// Binds pointer handlers to any scene object. A handler bound twice runs twice; an unbind takes out the last handler
/// with the same target and method.
/// </summary>
public static class UIEventListener
{
    public static void AddOnClickListener(GameObject go, UIVoidPointerEvent func) => Trigger(go).OnClick += func;

    public static void RemoveOnClickListener(GameObject go, UIVoidPointerEvent func) => Trigger(go).OnClick -= func;

    public static void AddOnPointerEnterListener(GameObject go, UIVoidPointerEvent func) => Trigger(go).OnEnter += func;

    public static void RemoveOnPointerEnterListener(GameObject go, UIVoidPointerEvent func) =>
        Trigger(go).OnEnter -= func;

    public static void AddOnPointerExitListener(GameObject go, UIVoidPointerEvent func) => Trigger(go).OnExit += func;

    public static void RemoveOnPointerExitListener(GameObject go, UIVoidPointerEvent func) =>
        Trigger(go).OnExit -= func;

    public static void AddOnPointerDownListener(GameObject go, UIVoidPointerEvent func) => Trigger(go).OnDown += func;

    public static void RemoveOnPointerDownListener(GameObject go, UIVoidPointerEvent func) =>
        Trigger(go).OnDown -= func;

    public static void AddOnPointerUpListener(GameObject go, UIVoidPointerEvent func) => Trigger(go).OnUp += func;

    public static void RemoveOnPointerUpListener(GameObject go, UIVoidPointerEvent func) => Trigger(go).OnUp -= func;

    /// <summary>An item click is the release of a press that began on the object, wherever the pointer is.</summary>
    public static void AddOnItemClickListener(GameObject go, UIVoidPointerEvent func) =>
        AddOnPointerUpListener(go, func);

    public static void RemoveOnItemClickListener(GameObject go, UIVoidPointerEvent func) =>
        RemoveOnPointerUpListener(go, func);

    /// <summary>Whether the object has a graphic other than the invisible one that binding adds.</summary>
    public static bool hasGraphic(GameObject go) =>
        Array.Exists(go.GetComponents<Graphic>(), graphic => graphic is not UIEventTrigger_WithoutGraphic);

    private static IUIEventTrigger Trigger(GameObject go)
    {
        if (go == null)
        {
            throw new ArgumentNullException(nameof(go), "The object is missing or has been destroyed.");
        }

        return hasGraphic(go)
            ? go.AddMissingComponent<UIEventTrigger>()
            : go.AddMissingComponent<UIEventTrigger_WithoutGraphic>();
    }
}
