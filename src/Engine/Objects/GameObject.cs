namespace Engine;

/// <summary>A node of the scene: a name, an active flag, a transform and a list of components.</summary>
public sealed partial class GameObject : EngineObject
{
    public const int LayerCount = 32;

    private int _layer;
    private bool _isSceneRoot;
    private bool _isBeingDestroyed;

    /// <summary>Creates an active object at the root of the scene, with the given components.</summary>
    public GameObject(string name = "New Game Object", params ReadOnlySpan<Type> components)
        : this(name, new Transform())
    {
        EnterScene(this);
        foreach (Type type in components)
        {
            AddComponent(type);
        }
    }

    /// <summary>Creates an object outside the scene, where no hook runs: a template, or a copy being built.</summary>
    internal GameObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        Attach(transform);
    }

    public Transform Transform { get; private set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, LayerCount);
            _layer = value;
        }
    }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object is in the scene and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    internal bool SurvivesSceneLoads { get; set; }

    /// <summary>
    /// The first active object with the name. A '/' path continues through children; with a leading '/' it starts at
    /// a root.
    /// </summary>
    public static GameObject? Find(string path)
    {
        string[] steps = path.TrimStart('/').Split('/', 2);
        return FindAll<Transform>()
            .Where(start => start.Name == steps[0] && (start.Parent is null || !path.StartsWith('/')))
            .Select(start => steps.Length == 1 ? start : start.Find(steps[1]))
            .FirstOrDefault(found => found is { GameObject.ActiveInHierarchy: true })?.GameObject;
    }

    public static GameObject? FindWithTag(string tag) =>
        FindAll<Transform>().FirstOrDefault(transform => transform.GameObject.Tag == tag)?.GameObject;

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity(this);
    }

    internal static GameObject Of(EngineObject target) => target switch
    {
        { IsDestroyed: true } => throw new InvalidOperationException($"{target} has been destroyed."),
        GameObject gameObject => gameObject,
        Component component => component.GameObject,
        _ => throw new ArgumentException($"{target} is neither a game object nor a component.", nameof(target)),
    };

    /// <summary>
    /// Makes the trees roots of the scene together, so that every creation hook can find all of them.
    /// </summary>
    internal static void EnterScene(params ReadOnlySpan<GameObject> roots)
    {
        foreach (GameObject root in roots)
        {
            root.SetSceneRoot(true);
        }

        RefreshActivity(roots);
    }

    /// <summary>Brings the flags of the trees up to date and only then runs hooks, parents before children.</summary>
    internal static void RefreshActivity(params ReadOnlySpan<GameObject> trees)
    {
        using var lease = ListPool<Behaviour>.Rent(out List<Behaviour> affected);
        foreach (GameObject tree in trees)
        {
            tree.PropagateActivity(affected);
        }

        foreach (Behaviour behaviour in affected)
        {
            behaviour.RefreshState();
        }
    }

    internal void Place(Transform? parent, bool worldPositionStays)
    {
        if (parent is null)
        {
            EnterScene(this);
        }
        else
        {
            Transform.SetParent(parent, worldPositionStays);
        }
    }

    internal void SetSceneRoot(bool isRoot)
    {
        if (_isSceneRoot == isRoot)
        {
            return;
        }

        _isSceneRoot = isRoot;
        List<GameObject> roots = Runtime.Current.Graph.Roots;
        if (isRoot)
        {
            roots.Add(this);
        }
        else
        {
            roots.Remove(this);
        }
    }

    internal override void DestroyNow()
    {
        if (_isBeingDestroyed)
        {
            return;
        }

        _isBeingDestroyed = true;
        RefreshActivity(this);
        using var lease = ListPool<Behaviour>.Rent(out List<Behaviour> behaviours);
        GetComponentsInChildren(behaviours, includeInactive: true);
        foreach (Behaviour behaviour in behaviours)
        {
            // An earlier hook may have moved it out of the tree, as a pool takes its objects back.
            if (behaviour.Transform.IsChildOf(Transform))
            {
                behaviour.Retire();
            }
        }

        Transform.LeaveParent();
        SetSceneRoot(false);
        MarkTreeDestroyed();
    }

    private void PropagateActivity(List<Behaviour> affected)
    {
        bool parentIsActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? _isSceneRoot;
        bool active = ActiveSelf && parentIsActive && !_isBeingDestroyed;
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        GetComponents(affected);
        foreach (Transform child in Transform.Children)
        {
            child.GameObject.PropagateActivity(affected);
        }
    }

    private void MarkTreeDestroyed()
    {
        IsDestroyed = _isBeingDestroyed = true;
        _components.ForEach(component => component.MarkDestroyed());
        foreach (Transform child in Transform.Children)
        {
            child.GameObject.MarkTreeDestroyed();
        }
    }
}
