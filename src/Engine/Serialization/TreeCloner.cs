/*
 * Cloning makes two passes that share one map from source objects to their copies. The first
 * builds the whole tree of game objects and components and fills the map; the second copies the
 * serialized members. In that order, a member can refer to an object anywhere in the tree and
 * still find its copy.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Copies an object tree, leaving the copy outside the scene. References into the tree are redirected to the copy;
/// all other references, assets among them, are shared.
/// </summary>
internal sealed class TreeCloner
{
    private readonly Dictionary<EngineObject, EngineObject> _copies = [];

    public static (GameObject Root, T Counterpart) Clone<T>(T original)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        var cloner = new TreeCloner();
        GameObject root = cloner.CopyStructure(GameObject.Of(original));
        foreach ((EngineObject source, EngineObject copy) in cloner._copies)
        {
            cloner.CopyMembers(source, copy);
        }

        return (root, (T)cloner._copies[original]);
    }

    private GameObject CopyStructure(GameObject source)
    {
        // The transform is created here because the constructor takes it, so the loop below starts
        // at the second component.
        var copy = new GameObject(source.Name, (Transform)CreateCopy(source.Transform))
        {
            Layer = source.Layer,
            Tag = source.Tag,
        };
        _copies[source] = copy;
        copy.SetActive(source.ActiveSelf);
        foreach (Component component in source.Components[1..])
        {
            copy.Attach(CreateCopy(component));
        }

        foreach (Transform child in source.Transform.Children)
        {
            CopyStructure(child.GameObject).Transform.SetParent(copy.Transform, worldPositionStays: false);
        }

        return copy;
    }

    private Component CreateCopy(Component source)
    {
        Component copy = ComponentType.Of(source.GetType()).Create();
        _copies[source] = copy;
        return copy;
    }

    /// <summary>
    /// Both arguments must be of the same type. A struct record stays in one box throughout, so the
    /// values set on it are in the object returned.
    /// </summary>
    private object CopyMembers(object source, object copy)
    {
        foreach (SerializedMember member in SerializedMember.Of(source.GetType()))
        {
            if (member.IsCloned)
            {
                member.Set(copy, CopyValue(member.Get(source)));
            }
        }

        return copy;
    }

    /// <summary>
    /// Lists and records are rebuilt recursively, so the copy doesn't share them: a list of a child
    /// and an asset becomes a new list of the child's copy and the same asset.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        EngineObject reference => _copies.GetValueOrDefault(reference, reference),
        IList list => SerializedMember.CreateList(list.GetType(), list.Cast<object?>().Select(CopyValue)),
        not null when SerializedMember.IsRecord(value.GetType()) =>
            CopyMembers(value, Activator.CreateInstance(value.GetType(), nonPublic: true)!),
        _ => value,
    };
}
