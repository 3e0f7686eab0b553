namespace Engine.Ecs;

/// <summary>
/// The entities of a world and their components. A component is any struct (an empty one is a tag) or a reference
/// to an object, keyed by its type. Creating, destroying, adding and removing are structural changes: they throw
/// while a query is being walked, where a <see cref="CommandBuffer"/> takes them instead.
/// </summary>
public sealed class EntityManager
{
    private const long Unborn = 0;

    private readonly Dictionary<Type, ComponentStore> _stores = [];
    private readonly List<Slot> _slots = [];
    private readonly Stack<int> _freeIndices = new();
    private long _births;

    internal EntityManager() => ByAge = (a, b) => _slots[a.Index].Birth.CompareTo(_slots[b.Index].Birth);

    public int Count { get; private set; }

    internal Comparison<Entity> ByAge { get; }

    internal int OpenWalks { get; set; }

    public bool Exists(Entity entity) =>
        (uint)entity.Index < (uint)_slots.Count
        && _slots[entity.Index] is { Birth: not Unborn } slot
        && slot.Version == entity.Version;

    public Entity Create()
    {
        RefuseDuringWalk();
        Entity entity = Reserve();
        BringToLife(entity);
        return entity;
    }

    public Entity Create(EntityLayout layout)
    {
        Entity entity = Create();
        layout.Stamp(this, entity);
        return entity;
    }

    /// <summary>Creates an entity that carries one component, as requests and events do.</summary>
    public Entity CreateWith<T>(T component) where T : struct
    {
        Entity entity = Create();
        Add(entity, component);
        return entity;
    }

    public void Destroy(Entity entity)
    {
        RefuseDuringWalk();
        RefuseMissing(entity);
        foreach (ComponentStore store in _stores.Values)
        {
            store.Remove(entity);
        }

        _slots[entity.Index] = new Slot(entity.Version + 1, Unborn);
        _freeIndices.Push(entity.Index);
        Count--;
    }

    /// <summary>Destroys every entity the query matches.</summary>
    public void Destroy(Query query)
    {
        foreach (Entity entity in query.ToArray())
        {
            Destroy(entity);
        }
    }

    /// <summary>Gives the entity the component, replacing one of the same type.</summary>
    public void Add<T>(Entity entity, T component) where T : notnull
    {
        RefuseDuringWalk();
        RefuseMissing(entity);
        StoreOf<T>().Put(entity, component);
    }

    public void Add<T>(Entity entity) where T : struct => Add(entity, default(T));

    /// <summary>Takes the component off the entity, if it has one.</summary>
    public void Remove<T>(Entity entity)
    {
        RefuseDuringWalk();
        RefuseMissing(entity);
        StoreOf<T>().Remove(entity);
    }

    /// <summary>Replaces a component the entity already has; allowed while a query is being walked.</summary>
    public void Set<T>(Entity entity, T component) where T : notnull
    {
        ComponentStore<T> store = StoreOf<T>();
        if (!store.Contains(entity))
        {
            throw Lacks<T>(entity);
        }

        store.Put(entity, component);
    }

    public T Get<T>(Entity entity) => TryGet(entity, out T component) ? component : throw Lacks<T>(entity);

    public bool TryGet<T>(Entity entity, out T component) => StoreOf<T>().TryGet(entity, out component);

    /// <summary>False, not an error, for the null entity and for a destroyed one.</summary>
    public bool Has<T>(Entity entity) => StoreOf<T>().Contains(entity);

    /// <summary>How often components of the type have been put or taken away.</summary>
    public long WritesOf<T>() => StoreOf<T>().Writes;

    public Query Query<T>() => new(this, [StoreOf<T>()]);

    public Query Query<T1, T2>() => new(this, [StoreOf<T1>(), StoreOf<T2>()]);

    public Query Query<T1, T2, T3>() => new(this, [StoreOf<T1>(), StoreOf<T2>(), StoreOf<T3>()]);

    /// <summary>Hands out the handle of an entity that does not exist until <see cref="BringToLife"/>.</summary>
    internal Entity Reserve()
    {
        if (!_freeIndices.TryPop(out int index))
        {
            index = _slots.Count;
            _slots.Add(new Slot(Version: 1, Unborn));
        }

        return new Entity(index, _slots[index].Version);
    }

    internal void BringToLife(Entity entity)
    {
        _slots[entity.Index] = new Slot(entity.Version, ++_births);
        Count++;
    }

    internal void RefuseDuringWalk()
    {
        if (OpenWalks > 0)
        {
            throw new InvalidOperationException(
                "Entities cannot change shape while a query is walked; use a command buffer or Query.ToArray.");
        }
    }

    private ComponentStore<T> StoreOf<T>()
    {
        if (!_stores.TryGetValue(typeof(T), out ComponentStore? store))
        {
            _stores[typeof(T)] = store = new ComponentStore<T>();
        }

        return (ComponentStore<T>)store;
    }

    private void RefuseMissing(Entity entity)
    {
        if (!Exists(entity))
        {
            throw Missing(entity);
        }
    }

    private InvalidOperationException Lacks<T>(Entity entity) =>
        Exists(entity) ? new($"There is no {typeof(T).Name} on {entity}.") : Missing(entity);

    private static InvalidOperationException Missing(Entity entity) => new($"Cannot use {entity}: it does not exist.");

    private readonly record struct Slot(int Version, long Birth);
}
