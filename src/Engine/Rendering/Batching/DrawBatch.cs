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

    public DrawState State { get; private set; }

    /// <summary>Three to a triangle, back to front.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    internal void Restart(DrawState state)
    {
        State = state;
        _vertices.Clear();
        _min = new Vector2(float.MaxValue);
        _max = new Vector2(float.MinValue);
    }

    /// <summary>The box around its triangles, cut to their clip.</summary>
    internal (Vector2 Min, Vector2 Max) Bounds => (_min, _max);

    internal bool Overlaps(Vector2 min, Vector2 max) =>
        Vector2.LessThanAll(min, _max) && Vector2.LessThanAll(_min, max);

    internal void Add(ReadOnlySpan<Vertex> vertices, Vector2 min, Vector2 max)
    {
        _vertices.AddRange(vertices);
        _min = Vector2.Min(_min, min);
        _max = Vector2.Max(_max, max);
    }
}
