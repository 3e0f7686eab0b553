namespace Engine;

/// <summary>Where an object stands relative to its parent and in the world.</summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Vector3 _localEulerAngles;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private bool _isStale = true;

    [Serialized]
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    /// <summary>
    /// Degrees about x, y and z; a positive z turns anticlockwise on screen. Reads back as it was set.
    /// </summary>
    [Serialized]
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set
        {
            _localEulerAngles = value;
            Change(ref _localRotation, EulerAngles.ToRotation(value));
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localEulerAngles = EulerAngles.FromRotation(value);
            Change(ref _localRotation, value);
        }
    }

    [Serialized]
    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>
    /// The product of the scales up the hierarchy; exact unless a rotation sits between uneven scales.
    /// </summary>
    public Vector3 WorldScale => Parent is null ? _localScale : Parent.WorldScale * _localScale;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in this transform's space; an axis scaled to nothing maps to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Vector3 inParent = Parent?.InverseTransformPoint(worldPoint) ?? worldPoint;
        return Divide(Vector3.Transform(inParent - LocalPosition, Quaternion.Inverse(_localRotation)), _localScale);
    }

    internal void CopyWorldPlacement(Transform source) =>
        SetWorldPlacement(source.Position, source.Rotation, source.WorldScale);

    internal override void DestroyNow() =>
        EngineLog.Error($"{this} cannot be destroyed on its own; destroy its object.");

    /// <summary>Sets a value the placement depends on and, if it changed, marks the subtree for recomputing.</summary>
    private protected void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            MarkStale();
        }
    }

    private protected void Refresh()
    {
        if (!_isStale)
        {
            return;
        }

        Matrix4x4 parentToWorld = Parent?.LocalToWorld ?? Matrix4x4.Identity;
        _localPosition = Arrange(_localPosition);
        Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        _localToWorld = local * parentToWorld;
        _isStale = false;
    }

    /// <summary>Lets a transform that is laid out by its parent derive its local position.</summary>
    private protected virtual Vector3 Arrange(Vector3 localPosition) => localPosition;

    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        new(by.X == 0f ? 0f : value.X / by.X, by.Y == 0f ? 0f : value.Y / by.Y, by.Z == 0f ? 0f : value.Z / by.Z);

    private void SetWorldPlacement(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        LocalScale = Divide(scale, Parent?.WorldScale ?? Vector3.One);
    }

    // Refreshing a transform refreshes its ancestors, so below a stale transform everything is stale already.
    private void MarkStale()
    {
        if (_isStale)
        {
            return;
        }

        _isStale = true;
        foreach (Transform child in _children)
        {
            child.MarkStale();
        }
    }
}
