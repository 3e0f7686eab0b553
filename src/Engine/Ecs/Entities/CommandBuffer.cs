namespace Engine.Ecs;

/// <summary>
/// Changes recorded now and made later, in order. A command whose entity has been destroyed in the meantime is
/// dropped, so two systems may both consume one event.
/// </summary>
public sealed class CommandBuffer(EntityManager entities)
{
    private readonly Queue<Action> _commands = new();

    /// <summary>The handle may be kept and used in later commands; its entity exists from playback on.</summary>
    public Entity Create()
    {
        Entity entity = entities.Reserve();
        _commands.Enqueue(() => entities.BringToLife(entity));
        return entity;
    }

    public Entity Create(EntityLayout layout)
    {
        Entity entity = Create();
        Record(entity, () => layout.Stamp(entities, entity));
        return entity;
    }

    public Entity CreateWith<T>(T component) where T : struct
    {
        Entity entity = Create();
        Add(entity, component);
        return entity;
    }

    public void Destroy(Entity entity) => Record(entity, () => entities.Destroy(entity));

    /// <summary>Destroys the entities that the query matches now.</summary>
    public void Destroy(Query query)
    {
        foreach (Entity entity in query)
        {
            Destroy(entity);
        }
    }

    public void Add<T>(Entity entity, T component) where T : notnull =>
        Record(entity, () => entities.Add(entity, component));

    public void Add<T>(Entity entity) where T : struct => Add(entity, default(T));

    public void Set<T>(Entity entity, T component) where T : notnull =>
        Record(entity, () => entities.Set(entity, component));

    public void Remove<T>(Entity entity) => Record(entity, () => entities.Remove<T>(entity));

    /// <summary>
    /// Makes the recorded changes; one that fails is logged and holds back no other. The world does this for the
    /// buffers it hands to systems.
    /// </summary>
    public void PlayBack()
    {
        entities.RefuseDuringWalk();
        while (_commands.TryDequeue(out Action? command))
        {
            try
            {
                command();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, nameof(CommandBuffer));
            }
        }
    }

    private void Record(Entity entity, Action change) => _commands.Enqueue(() =>
    {
        if (entities.Exists(entity))
        {
            change();
        }
    });
}
