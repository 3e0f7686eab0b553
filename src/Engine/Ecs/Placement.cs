namespace Engine.Ecs;

/// <summary>Where an entity's object is to stand. Plain data: changing it does not move the object.</summary>
public readonly record struct WorldPosition(Vector3 Value);

/// <summary>Filled by the world from the entity's <see cref="WorldPosition"/> after each simulation pass.</summary>
public readonly record struct WorldMatrix(Matrix4x4 Value);
