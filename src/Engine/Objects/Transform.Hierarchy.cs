using System.Runtime.InteropServices;

namespace Engine;

public partial class Transform
{
    private readonly List<Transform> _children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => _children.Count;

    /// <summary>
    /// The children in order. Copy them with <c>ToArray</c> before a walk that changes the hierarchy.
    /// </summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    /// <summary>The names from the root down to this object, joined by '/'.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>
    /// The place among the parent's children, 0 for a root; a value out of range means first or last.
    /// </summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    public Transform GetChild(int index) => _children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the given transform or lies below it.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>The descendant at a '/' path of names, active or not; the empty path is this transform.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
        {
            return this;
        }

        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform child in _children)
        {
            if (name.SequenceEqual(child.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Makes the object the last child of the parent, or a root of the scene when there is none.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (IsDestroyed || parent is { IsDestroyed: true })
        {
            throw new InvalidOperationException($"Cannot move '{Name}': it or its new parent has been destroyed.");
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot make '{Name}' a descendant of itself.");
        }

        if (parent == Parent)
        {
            return;
        }

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        LeaveParent();
        Parent = parent;
        parent?._children.Add(this);
        MarkStale();
        if (worldPositionStays)
        {
            SetWorldPlacement(position, rotation, scale);
        }

        GameObject.SetSceneRoot(parent is null);
        GameObject.RefreshActivity(GameObject);
    }

    internal void LeaveParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>Takes the place and the children of the transform this one replaces on its object.</summary>
    internal void TakeOver(Transform replaced)
    {
        replaced.MarkStale();
        Parent = replaced.Parent;
        Parent?._children[replaced.SiblingIndex] = this;
        _children.AddRange(replaced._children);
        _children.ForEach(child => child.Parent = this);
        LocalPosition = replaced._localPosition;
        LocalEulerAngles = replaced._localEulerAngles;
        LocalScale = replaced._localScale;
    }
}
