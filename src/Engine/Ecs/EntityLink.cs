namespace Engine.Ecs;

/// <summary>
/// Gives its object an entity of the default world for as long as the object is active; each activation makes a new
/// one. The entity carries the object's <see cref="Transform"/> as a component.
/// </summary>
public sealed class EntityLink : Behaviour
{
    /// <summary>The null entity while the object is inactive.</summary>
    public Entity Entity { get; private set; }

    protected override void OnEnable()
    {
        EntityManager entities = World.Default.Entities;
        Entity = entities.Create();
        entities.Add(Entity, Transform);
    }

    protected override void OnDisable()
    {
        EntityManager entities = World.Default.Entities;
        if (entities.Exists(Entity))
        {
            entities.Destroy(Entity);
        }

        Entity = Entity.Null;
    }
}
