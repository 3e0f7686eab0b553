namespace Engine.Ecs;

/// <summary>The components of one type, by entity.</summary>
internal abstract class ComponentStore
{
    /// <summary>Grows whenever an entity joins or leaves, which tells queries to look again.</summary>
    public long Revision { get; protected set; }

    /// <summary>Grows whenever a component is put or taken away, so that what follows from them is redone.</summary>
    public long Writes { get; protected set; }

    public abstract int Count { get; }

    public abstract bool Contains(Entity entity);

    public abstract void Remove(Entity entity);

    public abstract void CopyEntitiesTo(List<Entity> entities);
}

internal sealed class ComponentStore<T> : ComponentStore
{
    private readonly Dictionary<Entity, T> _values = [];

    public override int Count => _values.Count;

    public override bool Contains(Entity entity) => _values.ContainsKey(entity);

    public bool TryGet(Entity entity, out T value) => _values.TryGetValue(entity, out value!);

    public void Put(Entity entity, T value)
    {
        int before = _values.Count;
        _values[entity] = value;
        Revision += _values.Count - before;
        Writes++;
    }

    public override void Remove(Entity entity)
    {
        if (_values.Remove(entity))
        {
            Revision++;
            Writes++;
        }
    }

    public override void CopyEntitiesTo(List<Entity> entities) => entities.AddRange(_values.Keys);
}
