namespace Engine;

/// <summary>Where a ray met a collider; the default value is no hit.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, BoxCollider2D? Collider);
