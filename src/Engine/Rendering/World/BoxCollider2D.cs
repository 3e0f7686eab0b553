namespace Engine;

/// <summary>A rectangle in its object's local coordinates by which the object can be picked.</summary>
public sealed class BoxCollider2D : Behaviour
{
    [Serialized]
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Where its centre is.</summary>
    [Serialized]
    public Vector2 Offset { get; set; }

    /// <summary>
    /// Casts a ray along the world's z axis through a point. Fills <paramref name="hits"/> with the colliders it meets
    /// on the masked layers, lowest z first, and returns how many it stored.
    /// </summary>
    public static int Pick(Vector2 worldPoint, int layerMask, Span<BoxCollider2D> hits)
    {
        int count = 0;
        foreach (BoxCollider2D collider in Stage.Current.Colliders)
        {
            if (Layers.Includes(layerMask, collider.GameObject.Layer) && collider.Contains(worldPoint))
            {
                count = Insert(collider, hits, count);
            }
        }

        return count;
    }

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(Transform.LocalToWorld.Flatten(), out Matrix3x2 toLocal)
        && new Rect(Offset - Size / 2f, Size).Contains(Vector2.Transform(worldPoint, toLocal));

    /// <summary>Where a ray from any direction meets the rectangle, seen from either side.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit)
    {
        hit = default;
        Vector3 direction = Vector3.Normalize(ray.Direction);
        Vector3 origin = Transform.InverseTransformPoint(ray.Origin);
        Vector3 along = Transform.InverseTransformPoint(ray.Origin + direction) - origin;
        if (MathF.Abs(along.Z) < 1e-6f)
        {
            return false;
        }

        // The rectangle lies in the local plane z = 0, and one step of along is one world unit.
        float distance = -origin.Z / along.Z;
        Vector3 local = origin + (distance * along);
        if (distance < 0f || !new Rect(Offset - Size / 2f, Size).Contains(local.AsVector2()))
        {
            return false;
        }

        Vector3 normal = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Transform.Rotation));
        Vector3 facing = Vector3.Dot(normal, direction) > 0f ? -normal : normal;
        hit = new RaycastHit(ray.Origin + (distance * direction), facing, distance, this);
        return true;
    }

    protected override void OnEnable() => Stage.Current.Colliders.Add(this);

    protected override void OnDisable() => Stage.Current.Colliders.Remove(this);

    // When the buffer is full the farthest hit drops out.
    private static int Insert(BoxCollider2D collider, Span<BoxCollider2D> hits, int count)
    {
        int at = count;
        while (at > 0 && hits[at - 1].Transform.Position.Z > collider.Transform.Position.Z)
        {
            at--;
        }

        if (at == hits.Length)
        {
            return count;
        }

        count = Math.Min(count + 1, hits.Length);
        hits[at..(count - 1)].CopyTo(hits[(at + 1)..]);
        hits[at] = collider;
        return count;
    }
}
