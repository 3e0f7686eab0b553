using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>How much of a frame to take from the still layer's picture, and whether to draw it first.</summary>
/// <param name="Vertices">How many vertices from the start of the frame the picture holds; 0 draws all of them.</param>
/// <param name="Redraw">Whether the picture must be drawn afresh from those vertices before it is used.</param>
internal readonly record struct StillPlan(int Vertices, bool Redraw);

/// <summary>
/// Finds the back of the frame that stays the same from frame to frame (the background, the board's cells), so that a
/// window can draw it once into a picture of its own and copy that each frame instead of blending every layer again.
/// The frame is opaque from its first clear, so the copy is the same pixels the layers would give. A batch with a
/// texture that cameras draw into, or with a fragment program of its own, ends the still part, as either can change
/// without its triangles changing.
/// </summary>
internal sealed class StillLayer
{
    /// <summary>How many frames in a row must match the one before, so that what moves is not drawn in.</summary>
    private const int SettleFrames = 3;

    /// <summary>A copy of the picture costs about a screen of pixels; a part covering less is not worth it.</summary>
    private const float WorthScreens = 1.5f;

    private readonly int[] _recentSame = new int[SettleFrames];
    private readonly Recording _last = new();
    private readonly Recording _kept = new();
    private int _frame;

    /// <summary>Compares the frame with the frames before it and records it.</summary>
    public StillPlan Plan(DrawList list, Vector2 screenSize)
    {
        _recentSame[_frame] = _last.SameLead(list, screenSize);
        _frame = (_frame + 1) % SettleFrames;
        int settled = _recentSame.Min();
        bool keptHolds = _kept.Vertices > 0 && _kept.SameLead(list, screenSize) == _kept.Vertices;
        _last.Record(list, screenSize, int.MaxValue);

        if (keptHolds && settled <= _kept.Vertices)
        {
            return new StillPlan(_kept.Vertices, Redraw: false);
        }

        if (settled > 0 && Covers(list, settled) >= screenSize.X * screenSize.Y * WorthScreens)
        {
            _kept.Record(list, screenSize, settled);
            return new StillPlan(settled, Redraw: true);
        }

        _kept.Clear();
        return default;
    }

    /// <summary>The pixels the first vertices of the frame cover, each triangle cut to its clip.</summary>
    private static float Covers(DrawList list, int vertices)
    {
        float pixels = 0f;
        int first = 0;
        foreach (DrawBatch batch in list.Batches)
        {
            ReadOnlySpan<Vertex> corners = batch.Vertices[..Math.Min(batch.Vertices.Length, vertices - first)];
            Rect clip = batch.State.Clip;
            for (int i = 0; i + 2 < corners.Length; i += 3)
            {
                (Vector2 a, Vector2 b) = (corners[i].Position, corners[i + 1].Position);
                Vector2 c = corners[i + 2].Position;
                Vector2 min = Vector2.Min(a, Vector2.Min(b, c));
                Vector2 max = Vector2.Max(a, Vector2.Max(b, c));
                Vector2 box = max - min;
                Vector2 shown = Vector2.Max(Vector2.Zero, Vector2.Min(max, clip.Max) - Vector2.Max(min, clip.Min));
                float area = MathF.Abs((b - a).X * (c - a).Y - (b - a).Y * (c - a).X) / 2f;
                pixels += box.X * box.Y > 0f ? area * shown.X * shown.Y / (box.X * box.Y) : 0f;
            }

            first += batch.Vertices.Length;
            if (first >= vertices)
            {
                break;
            }
        }

        return pixels;
    }

    /// <summary>The start of a frame as it was drawn: its batches' states and their vertices.</summary>
    private sealed class Recording
    {
        private readonly List<(DrawState State, int Edits, int Count)> _batches = [];
        private readonly List<Vertex> _vertices = [];
        private Color _background;
        private Vector2 _screenSize;

        public int Vertices => _vertices.Count;

        public void Clear()
        {
            _batches.Clear();
            _vertices.Clear();
        }

        /// <summary>Keeps up to <paramref name="limit"/> vertices from the start of the frame.</summary>
        public void Record(DrawList list, Vector2 screenSize, int limit)
        {
            Clear();
            (_background, _screenSize) = (list.Background, screenSize);
            foreach (DrawBatch batch in list.Batches)
            {
                if (_vertices.Count >= limit || !CanStayStill(batch.State))
                {
                    return;
                }

                int count = Math.Min(batch.Vertices.Length, limit - _vertices.Count);
                ReadOnlySpan<Vertex> vertices = batch.Vertices[..count];
                _batches.Add((batch.State, batch.State.Texture.Edits, vertices.Length));
                _vertices.AddRange(vertices);
            }
        }

        /// <summary>How many vertices, in whole triangles, the frame starts with as recorded.</summary>
        public int SameLead(DrawList list, Vector2 screenSize)
        {
            if (screenSize != _screenSize || list.Background != _background)
            {
                return 0;
            }

            int same = 0;
            int index = 0;
            foreach (DrawBatch batch in list.Batches)
            {
                if (index == _batches.Count)
                {
                    break;
                }

                (DrawState state, int edits, int count) = _batches[index++];
                if (batch.State != state || state.Texture.Edits != edits)
                {
                    break;
                }

                // Bit for bit, which compares all the vertices at once.
                ReadOnlySpan<Vertex> recorded = CollectionsMarshal.AsSpan(_vertices).Slice(same, count);
                int bytes = MemoryMarshal.AsBytes(batch.Vertices).CommonPrefixLength(MemoryMarshal.AsBytes(recorded));
                int common = bytes / Unsafe.SizeOf<Vertex>();
                same += common;
                if (common < count || count < batch.Vertices.Length)
                {
                    break;
                }
            }

            return same - same % 3;
        }

        private static bool CanStayStill(DrawState state) => !state.Texture.IsRenderTarget && state.Program is null;
    }
}
