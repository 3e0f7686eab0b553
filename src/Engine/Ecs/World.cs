namespace Engine.Ecs;

/// <summary>
/// Entities and the systems that work on them. A frame is the simulation group, then
/// <see cref="EndOfSimulation"/>, then the world matrices, then the presentation group.
/// </summary>
public sealed class World : IDisposable
{
    private readonly Dictionary<Type, EntitySystem> _systemsByType = [];
    private readonly Query _placed;
    private EntitySystem[] _simulation = [];
    private EntitySystem[] _presentation = [];
    private long _matricesFilledAt = -1;

    /// <summary>Creates a world with one system of each of the given types.</summary>
    public World(params IEnumerable<Type> systemTypes)
    {
        EndOfSimulation = new CommandBuffer(Entities);
        _placed = Entities.Query<WorldPosition, WorldMatrix>();
        CreateSystems(systemTypes);
    }

    /// <summary>The world that the frame loop runs, with every non-private system of the content assemblies.</summary>
    public static World Default => Runtime.Current.World;

    public EntityManager Entities { get; } = new();

    /// <summary>A buffer shared by all systems, played back when the simulation group has run.</summary>
    public CommandBuffer EndOfSimulation { get; }

    /// <summary>Every system, in update order.</summary>
    public IEnumerable<EntitySystem> Systems => _simulation.Concat(_presentation);

    public T GetSystem<T>() where T : EntitySystem =>
        FindSystem<T>() ?? throw new InvalidOperationException($"The world has no {typeof(T).Name}.");

    public T? FindSystem<T>() where T : EntitySystem => (T?)_systemsByType.GetValueOrDefault(typeof(T));

    public void Update()
    {
        Update(_simulation);
        Guard(EndOfSimulation, static commands => commands.PlayBack());
        FillMatrices();
        Update(_presentation);
    }

    /// <summary>Destroys the systems, last to first.</summary>
    public void Dispose()
    {
        foreach (EntitySystem system in Systems.Reverse())
        {
            if (_systemsByType.Remove(system.GetType()))
            {
                system.Enabled = false;
                Guard(system, static system => system.OnDestroy());
            }
        }
    }

    /// <summary>
    /// Apart from construction, so that the default world is reachable while its systems are created.
    /// </summary>
    internal void CreateSystems(IEnumerable<Type> systemTypes)
    {
        foreach (Type type in systemTypes)
        {
            var system = (EntitySystem)Activator.CreateInstance(type, nonPublic: true)!;
            system.Join(this);
            _systemsByType.Add(type, system);
        }

        _simulation = SystemOrder.Of(SystemGroup.Simulation, _systemsByType.Values);
        _presentation = SystemOrder.Of(SystemGroup.Presentation, _systemsByType.Values);
        foreach (EntitySystem system in Systems)
        {
            system.OnCreate();
        }
    }

    // A system that throws still has its commands played back, or it would choke on the same request every frame.
    private static void Update(EntitySystem[] group)
    {
        foreach (EntitySystem system in group)
        {
            if (system.ShouldUpdate)
            {
                Guard(system, static system => system.OnUpdate());
                Guard(system, static system => system.Commands.PlayBack());
            }
        }
    }

    private static void Guard<T>(T subject, Action<T> step)
    {
        try
        {
            step(subject);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, subject);
        }
    }

    /// <summary>Only after a position or a matrix was written: a world at rest costs the same at any size.</summary>
    private void FillMatrices()
    {
        if (MatrixInputs() == _matricesFilledAt)
        {
            return;
        }

        foreach (Entity entity in _placed)
        {
            Vector3 position = Entities.Get<WorldPosition>(entity).Value;
            Entities.Set(entity, new WorldMatrix(Matrix4x4.CreateTranslation(position)));
        }

        _matricesFilledAt = MatrixInputs();
    }

    private long MatrixInputs() => Entities.WritesOf<WorldPosition>() + Entities.WritesOf<WorldMatrix>();
}
