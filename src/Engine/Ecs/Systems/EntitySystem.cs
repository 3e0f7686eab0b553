namespace Engine.Ecs;

/// <summary>
/// Behaviour over entities. An enabled system updates once per frame in its group; one that watches queries
/// updates only while at least one of them matches, unless it is marked <see cref="RunsAlwaysAttribute"/>.
/// </summary>
public abstract class EntitySystem
{
    private readonly List<Query> _watched = [];
    private readonly bool _runsAlways;

    protected EntitySystem() => _runsAlways = GetType().IsDefined(typeof(RunsAlwaysAttribute), inherit: true);

    public bool Enabled { get; set; } = true;

    /// <summary>Set before <see cref="OnCreate"/>; not available to constructors.</summary>
    public World World { get; private set; } = null!;

    public EntityManager Entities => World.Entities;

    /// <summary>This system's own buffer, played back right after each of its updates.</summary>
    protected internal CommandBuffer Commands { get; private set; } = null!;

    internal bool ShouldUpdate => Enabled && (_runsAlways || _watched.Count == 0 || _watched.Exists(HasMatches));

    internal void Join(World world)
    {
        World = world;
        Commands = new CommandBuffer(world.Entities);
    }

    /// <summary>Runs once, when every system of the world has been constructed.</summary>
    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Makes a query whose matches let this system update. Call it from <see cref="OnCreate"/>.</summary>
    protected Query Watch<T>() => Watch(Entities.Query<T>());

    protected Query Watch<T1, T2>() => Watch(Entities.Query<T1, T2>());

    protected Query Watch<T1, T2, T3>() => Watch(Entities.Query<T1, T2, T3>());

    /// <summary>Runs the job on the main thread; it has finished when this returns.</summary>
    protected static void Run<TJob>(TJob job) where TJob : IJob => job.Execute();

    private Query Watch(Query query)
    {
        _watched.Add(query);
        return query;
    }

    private static bool HasMatches(Query query) => !query.IsEmpty;
}
