using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Base of scene objects, components and assets. A destroyed object compares equal to null with <c>==</c>;
/// <c>is null</c>, <c>?.</c> and <c>??</c> bypass that comparison.
/// </summary>
public abstract class EngineObject
{
    private static int _lastInstanceId;

    public virtual string Name { get; set; } = "";

    /// <summary>Unique for the life of the process.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref _lastInstanceId);

    public bool IsDestroyed { get; private protected set; }

    public HideFlags HideFlags { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        if (a is null)
        {
            return b is null || b.IsDestroyed;
        }

        return b is null ? a.IsDestroyed : ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>Destroys the object at the end of the frame in which the delay, in scaled seconds, runs out.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target != null)
        {
            Runtime.Current.Graph.DestroyLater(target, Time.Elapsed + delay);
        }
    }

    public static void DestroyImmediate(EngineObject? target)
    {
        if (target != null)
        {
            target.DestroyNow();
        }
    }

    /// <summary>Copies a template or a live object, with its descendants, into the scene.</summary>
    /// <param name="original">A game object, or a component, whose counterpart in the copy is returned.</param>
    /// <param name="worldPositionStays">Keep the original's world placement instead of its local one.</param>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject
    {
        (GameObject copy, T counterpart) = TreeCloner.Clone(original);
        if (worldPositionStays)
        {
            copy.Transform.CopyWorldPlacement(GameObject.Of(original).Transform);
        }

        copy.Place(parent, worldPositionStays);
        return counterpart;
    }

    /// <summary>Copies the object to a world placement, which its creation hooks already see.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        (GameObject copy, T counterpart) = TreeCloner.Clone(original);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        copy.Place(parent, worldPositionStays: true);
        return counterpart;
    }

    /// <summary>Lets a root object and its descendants survive scene loads.</summary>
    public static void KeepAcrossScenes(EngineObject target) => GameObject.Of(target).SurvivesSceneLoads = true;

    /// <summary>The first component of the type on an active object of the loaded scene.</summary>
    public static T? FindFirst<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    /// <summary>Every component of the type on the active objects of the loaded scene, depth first.</summary>
    public static IEnumerable<T> FindAll<T>()
        where T : class => SceneManager.GetRootObjects()
        .Where(root => root.ActiveSelf)
        .SelectMany(root => root.GetComponentsInChildren<T>());

    public sealed override bool Equals([NotNullWhen(true)] object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal virtual void DestroyNow() => IsDestroyed = true;
}
