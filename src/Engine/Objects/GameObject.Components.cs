using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Engine;

public sealed partial class GameObject
{
    private readonly List<Component> _components = [];

    /// <summary>The components in the order added, the transform first. Not to be held across a hook.</summary>
    internal ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    public T AddComponent<T>()
        where T : Component => (T)AddComponent(typeof(T));

    /// <summary>
    /// Adds a component; on an active object its creation hook runs inside the call. A more specific kind of
    /// transform replaces the present one.
    /// </summary>
    public Component AddComponent(Type type)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {type.Name} to the destroyed object '{Name}'.");
        }

        if (type.IsInstanceOfType(Transform))
        {
            return Transform;
        }

        ComponentType componentType = ComponentType.Of(type);
        foreach (Type required in componentType.Required)
        {
            _ = GetComponent(required) ?? AddComponent(required);
        }

        Component component = componentType.Create();
        if (component is Transform replacement)
        {
            ReplaceTransform(replacement);
        }
        else
        {
            Attach(component);
            (component as Behaviour)?.RefreshState();
        }

        return component;
    }

    public Component? GetComponent(Type type) => _components.Find(type.IsInstanceOfType);

    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) is not null;

    public T[] GetComponents<T>()
        where T : class => [.. _components.OfType<T>()];

    /// <summary>Appends the matching components without allocating.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first match on this object or, depth first, below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        T? match = GetComponent<T>();
        for (int i = 0; match is null && i < Transform.ChildCount; i++)
        {
            GameObject child = Transform.GetChild(i).GameObject;
            if (includeInactive || child.ActiveSelf)
            {
                match = child.GetComponentInChildren<T>(includeInactive);
            }
        }

        return match;
    }

    /// <summary>Every match on this object and, depth first, below it.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        using var lease = ListPool<T>.Rent(out List<T> results);
        GetComponentsInChildren(results, includeInactive);
        return [.. results];
    }

    /// <summary>Appends every match on this object and, depth first, below it without allocating.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        GetComponents(results);
        foreach (Transform child in Transform.Children)
        {
            if (includeInactive || child.GameObject.ActiveSelf)
            {
                child.GameObject.GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    /// <summary>The match on this object or on its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Transform.Parent?.GameObject.GetComponentInParent<T>();

    internal void Attach(Component component)
    {
        component.GameObject = this;
        _components.Add(component);
    }

    internal void Detach(Component component) => _components.Remove(component);

    private void ReplaceTransform(Transform replacement)
    {
        Transform replaced = Transform;
        replacement.GameObject = this;
        _components[0] = Transform = replacement;
        replacement.TakeOver(replaced);
        replaced.MarkDestroyed();
    }
}
