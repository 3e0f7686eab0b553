using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Everything one frame draws, gathered into few draw calls. The next frame reuses it.</summary>
public sealed class DrawList
{
    private const int LookBack = 8;

    private readonly List<DrawBatch> _batches = [];
    private int _count;

    /// <summary>The colour under the first batch.</summary>
    public Color Background { get; private set; }

    /// <summary>The draw calls, back to front.</summary>
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches)[.._count];

    internal void Restart(Color background)
    {
        Background = background;

        // A batch that this frame leaves unused would go on holding the texture, and so the upload, of a busier one.
        for (int i = 0; i < _count; i++)
        {
            _batches[i].Restart(default);
        }

        _count = 0;
    }

    /// <summary>Adds triangles on top of what is there, unless they lie wholly outside the clip.</summary>
    internal void Add(in DrawState state, ReadOnlySpan<Vertex> vertices)
    {
        Vector2 min = vertices[0].Position;
        Vector2 max = min;
        foreach (ref readonly Vertex vertex in vertices)
        {
            min = Vector2.MinNative(min, vertex.Position);
            max = Vector2.MaxNative(max, vertex.Position);
        }

        min = Vector2.MaxNative(min, state.Clip.Min);
        max = Vector2.MinNative(max, state.Clip.Max);
        if (Vector2.LessThanAll(min, max))
        {
            BatchFor(state, min, max).Add(vertices, min, max);
        }
    }

    /// <summary>
    /// Drops what the topmost opaque quad over the whole screen hides: every pixel under it would be drawn over. A
    /// full-screen form then costs its own pixels, not also those of the screen behind it.
    /// </summary>
    internal void DropHidden(Rect screen)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            int cover = _batches[i].LastCover(screen);
            if (cover < 0)
            {
                continue;
            }

            _batches[i].DropFront(cover);

            // The batches dropped go to the back, to be used again, without what they held.
            for (int k = 0; k < _count - i; k++)
            {
                (_batches[k], _batches[k + i]) = (_batches[k + i], _batches[k]);
            }

            for (int k = _count - i; k < _count; k++)
            {
                _batches[k].Restart(default);
            }

            _count -= i;
            return;
        }
    }

    // Triangles may join an earlier batch as long as nothing drawn since then lies under them. That is what lets
    // a list of labelled buttons cost two calls instead of two for each button.
    private DrawBatch BatchFor(in DrawState state, Vector2 min, Vector2 max)
    {
        for (int i = _count - 1; i >= Math.Max(0, _count - LookBack); i--)
        {
            if (_batches[i].State == state)
            {
                return _batches[i];
            }

            if (_batches[i].Overlaps(min, max))
            {
                break;
            }
        }

        if (_count == _batches.Count)
        {
            _batches.Add(new DrawBatch());
        }

        DrawBatch batch = _batches[_count++];
        batch.Restart(state);
        return batch;
    }
}
