/*
 * Forwards naming and lookups to the owning game object, so its components share one name and a
 * search can return the caller itself.
 */
using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Something attached to a game object. Components with hooks derive from <see cref="Behaviour"/>.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// Null until the object attaches the component, so constructors cannot use it or the members
    /// that forward to it.
    /// </summary>
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>()
        where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// Behaviour runs its last hooks before calling this, while the component is still attached.
    /// </summary>
    internal override void DestroyNow()
    {
        GameObject.Detach(this);
        MarkDestroyed();
    }

    /// <summary>
    /// Leaves the owner's component list alone, because tree destruction calls this while iterating
    /// over that list.
    /// </summary>
    internal void MarkDestroyed() => IsDestroyed = true;
}
