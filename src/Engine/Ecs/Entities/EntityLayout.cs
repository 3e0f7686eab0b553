namespace Engine.Ecs;

/// <summary>A fixed set of components, each at its default value, that new entities are stamped from.</summary>
public sealed class EntityLayout
{
    private readonly Action<EntityManager, Entity> _stamp;

    private EntityLayout(Action<EntityManager, Entity> stamp) => _stamp = stamp;

    public static EntityLayout Of<T>() where T : struct => new((entities, entity) => entities.Add<T>(entity));

    /// <summary>A new layout that has one component more.</summary>
    public EntityLayout And<T>() where T : struct => new(_stamp + Of<T>()._stamp);

    internal void Stamp(EntityManager entities, Entity entity) => _stamp(entities, entity);
}
