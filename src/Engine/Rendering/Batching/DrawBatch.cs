using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What triangles must share to be drawn in one call.</summary>
/// <param name="Clip">The whole screen pixels that may be touched.</param>
/// <param name="Program">A material whose shader has a fragment program of its own; null draws as usual.</param>
public readonly record struct DrawState(Texture Texture, Rect Clip, bool Grey, Material? Program = null);

/// <summary>The triangles of one draw call.</summary>
public sealed class DrawBatch
{
    private readonly List<Vertex> _vertices = [];
    private Vector2 _min;
    private Vector2 _max;
    private bool _seeThroughTint;

    public DrawState State { get; private set; }

    /// <summary>Three to a triangle, back to front.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    internal void Restart(DrawState state)
    {
        State = state;
        _vertices.Clear();
        _min = new Vector2(float.MaxValue);
        _max = new Vector2(float.MinValue);
        _seeThroughTint = false;
    }

    /// <summary>
    /// Whether every pixel it draws is opaque, so that it needs no blending with what lies under it: an opaque texture
    /// with opaque tints, without a program of its own.
    /// </summary>
    internal bool IsOpaque => !_seeThroughTint && State.Program is null && State.Texture is { IsOpaque: true };

    /// <summary>The box around its triangles, cut to their clip.</summary>
    internal (Vector2 Min, Vector2 Max) Bounds => (_min, _max);

    internal bool Overlaps(Vector2 min, Vector2 max) =>
        Vector2.LessThanAll(min, _max) && Vector2.LessThanAll(_min, max);

    /// <summary>
    /// Where the last quad that hides the whole screen starts: opaque texture, opaque tint, no program of its own, no
    /// clip inside the screen. -1 when there is none.
    /// </summary>
    internal int LastCover(Rect screen)
    {
        if (State.Program is not null || State.Texture is not { IsOpaque: true }
            || !Vector2.LessThanOrEqualAll(State.Clip.Min, screen.Min) || !Vector2.GreaterThanOrEqualAll(State.Clip.Max, screen.Max)
            || !Vector2.LessThanOrEqualAll(_min, screen.Min) || !Vector2.GreaterThanOrEqualAll(_max, screen.Max))
        {
            return -1;
        }

        ReadOnlySpan<Vertex> corners = Vertices;
        for (int first = corners.Length - 6; first >= 0; first -= 3)
        {
            if (Covers(corners.Slice(first, 6), screen))
            {
                return first;
            }
        }

        return -1;
    }

    /// <summary>Whether the six corners are a quad as the painter lays one out, upright, opaque and over the screen.</summary>
    private static bool Covers(ReadOnlySpan<Vertex> quad, Rect screen)
    {
        foreach (ref readonly Vertex corner in quad)
        {
            if (corner.Tint >> 24 != 255)
            {
                return false;
            }
        }

        (Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft) =
            (quad[0].Position, quad[1].Position, quad[2].Position, quad[5].Position);
        Vector2 min = Vector2.Min(bottomLeft, topRight);
        Vector2 max = Vector2.Max(bottomLeft, topRight);
        return quad[3].Position == bottomLeft && quad[4].Position == topRight
            && bottomLeft.Y == bottomRight.Y && bottomRight.X == topRight.X && topRight.Y == topLeft.Y
            && topLeft.X == bottomLeft.X
            && Vector2.LessThanOrEqualAll(min, screen.Min) && Vector2.GreaterThanOrEqualAll(max, screen.Max);
    }

    /// <summary>Drops the first vertices, which something later hides.</summary>
    internal void DropFront(int vertices) => _vertices.RemoveRange(0, vertices);

    internal void Add(ReadOnlySpan<Vertex> vertices, Vector2 min, Vector2 max)
    {
        _vertices.AddRange(vertices);
        foreach (ref readonly Vertex vertex in vertices)
        {
            _seeThroughTint |= vertex.Tint >> 24 != 255;
        }

        _min = Vector2.Min(_min, min);
        _max = Vector2.Max(_max, max);
    }
}
