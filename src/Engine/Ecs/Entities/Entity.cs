namespace Engine.Ecs;

/// <summary>
/// A handle to an entity. An index is reused under a new version, so a handle kept past its entity's end never
/// names another one. The default value is <see cref="Null"/>.
/// </summary>
public readonly record struct Entity(int Index, int Version)
{
    public static Entity Null => default;

    public bool IsNull => Version == 0;

    public override string ToString() => IsNull ? "the null entity" : $"entity {Index}.{Version}";
}
