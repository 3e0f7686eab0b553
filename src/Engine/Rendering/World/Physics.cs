namespace Engine;

/// <summary>Rays cast through the colliders of the scene.</summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>
    /// Fills <paramref name="hits"/> with the nearest colliders on the masked layers that the ray meets within the
    /// distance, nearest first, and returns how many it stored.
    /// </summary>
    public static int RaycastNonAlloc(
        Ray ray,
        Span<RaycastHit> hits,
        float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        var found = new List<RaycastHit>();
        foreach (BoxCollider2D collider in Stage.Current.Colliders)
        {
            if (Layers.Includes(layerMask, collider.GameObject.Layer) && collider.Raycast(ray, out RaycastHit hit)
                && hit.Distance <= maxDistance)
            {
                found.Add(hit);
            }
        }

        found.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        int count = Math.Min(found.Count, hits.Length);
        for (int i = 0; i < count; i++)
        {
            hits[i] = found[i];
        }

        return count;
    }
}
