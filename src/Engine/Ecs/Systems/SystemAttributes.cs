namespace Engine.Ecs;

/// <summary>The two passes of a world's frame, in the order they run.</summary>
public enum SystemGroup
{
    Simulation,
    Presentation,
}

/// <summary>Puts a system in a group; without it a system belongs to the simulation.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunsInAttribute(SystemGroup group) : Attribute
{
    public SystemGroup Group { get; } = group;
}

/// <summary>Orders a system after others of its group.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RunsAfterAttribute(params Type[] systems) : Attribute
{
    public IReadOnlyList<Type> Systems { get; } = systems;
}

/// <summary>Orders a system before others of its group.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RunsBeforeAttribute(params Type[] systems) : Attribute
{
    public IReadOnlyList<Type> Systems { get; } = systems;
}

/// <summary>Runs an enabled system every frame, also when none of its queries matches.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunsAlwaysAttribute : Attribute;
