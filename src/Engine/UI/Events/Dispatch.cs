namespace Engine.UI;

/// <summary>Finds and calls handlers. Disabled components and those of inactive objects count as absent.</summary>
internal static class Dispatch
{
    /// <summary>The object itself or its nearest ancestor that has a handler of the kind.</summary>
    public static GameObject? Nearest<T>(GameObject? start)
        where T : class
    {
        for (Transform? node = start?.Transform; node is not null; node = node.Parent)
        {
            foreach (Component component in node.GameObject.Components)
            {
                if (component is T && IsListening(component))
                {
                    return node.GameObject;
                }
            }
        }

        return null;
    }

    public static void Send<T, TArgument>(GameObject? target, TArgument argument, Action<T, TArgument> call)
        where T : class
    {
        using var lease = ListPool<T>.Rent(out List<T> handlers);
        target?.GetComponents(handlers);
        foreach (T handler in handlers)
        {
            if (handler is Component component && IsListening(component))
            {
                Guarded.Run(handler, argument, call);
            }
        }
    }

    private static bool IsListening(Component component) =>
        component is Behaviour behaviour ? behaviour.IsActiveAndEnabled : component.GameObject.ActiveInHierarchy;
}
