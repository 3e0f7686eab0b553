using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Which batches of a frame to take from the still layer's picture, and whether to draw it first.</summary>
/// <param name="Batches">The picture holds batches before this one, all but <see cref="StillLayer.Lifted"/>.</param>
/// <param name="Vertices">How many vertices of the batch at <see cref="Batches"/> the picture holds too.</param>
/// <param name="Redraw">Whether the picture must be drawn afresh from those batches before it is used.</param>
internal readonly record struct StillPlan(int Batches, int Vertices, bool Redraw)
{
    public bool UsesPicture => Batches > 0 || Vertices > 0;
}

/// <summary>
/// Finds what stays the same from frame to frame at the back of a frame (the background, the board's cells), so that a
/// window can draw it once into a picture of its own and copy that each frame instead of blending every layer again.
/// The frame is opaque from its first clear, so the copy is the same pixels the layers would give. A batch that
/// changes among them (a score being counted) is lifted out and drawn over the copy, and so is each still batch after
/// it that it may touch, which gives the same picture: what is left in the copy shares no pixel with what is lifted.
/// A batch with a texture that cameras draw into, or with a fragment program of its own, counts as changing, as either
/// can change while its triangles stay.
/// </summary>
internal sealed class StillLayer
{
    /// <summary>How many frames in a row must match the one before, so that what moves is not drawn in.</summary>
    private const int SettleFrames = 3;

    /// <summary>A copy of the picture costs about a screen of pixels; a part covering less is not worth it.</summary>
    private const float WorthScreens = 1.5f;

    /// <summary>The least a batch cut short must add to the picture to be worth ending it there.</summary>
    private const float WorthOfAPartScreens = 0.25f;

    /// <summary>How much more a settled part must cover than the picture before the picture is drawn again.</summary>
    private const float GrowthWorth = 1.1f;

    private readonly Recording _last = new();
    private readonly Recording _kept = new();
    private readonly List<int> _lifted = [];
    private readonly List<int> _liftedSoFar = [];
    private readonly List<int> _candidate = [];
    private int[] _recentSame = [];
    private int _frame;
    private StillPlan _keptPlan;
    private float _keptPixels;

    /// <summary>The batches before the plan's end that the picture leaves out, to be drawn over it in order.</summary>
    public ReadOnlySpan<int> Lifted => CollectionsMarshal.AsSpan(_lifted);

    /// <summary>Compares the frame with the frames before it and records it.</summary>
    public StillPlan Plan(DrawList list, Vector2 screenSize)
    {
        float screen = screenSize.X * screenSize.Y;
        ReadOnlySpan<DrawBatch> batches = list.Batches;
        NoteSameness(list, screenSize);
        (StillPlan candidate, float candidatePixels) = Settled(batches, screen);
        bool keptHolds = _keptPlan.UsesPicture && _kept.Holds(list, screenSize)
            && CanLift(batches, _keptPlan, _kept.Indices);
        if (keptHolds && candidatePixels <= _keptPixels * GrowthWorth)
        {
            return _keptPlan;
        }

        bool worth = candidatePixels >= screen * WorthScreens;
        if (worth && CanLift(batches, candidate, CollectionsMarshal.AsSpan(_candidate)))
        {
            _kept.Record(list, screenSize, _candidate, candidate);
            (_keptPlan, _keptPixels) = (candidate, candidatePixels);
            return candidate with { Redraw = true };
        }

        if (keptHolds && CanLift(batches, _keptPlan, _kept.Indices))
        {
            return _keptPlan;
        }

        (_keptPlan, _keptPixels) = (default, 0f);
        _kept.Clear();
        _lifted.Clear();
        return default;
    }

    private static bool CanStayStill(DrawState state) => !state.Texture.IsRenderTarget && state.Program is null;

    private static (Vector2 Min, Vector2 Max) BoxOf(DrawBatch batch, int vertices)
    {
        if (vertices == batch.Vertices.Length)
        {
            return batch.Bounds;
        }

        (Vector2 min, Vector2 max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly Vertex vertex in batch.Vertices[..vertices])
        {
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        }

        return (Vector2.Max(min, batch.State.Clip.Min), Vector2.Min(max, batch.State.Clip.Max));
    }

    private static bool Overlaps((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        Vector2.LessThanAll(a.Min, b.Max) && Vector2.LessThanAll(b.Min, a.Max);

    /// <summary>The pixels the first vertices of a batch cover, each triangle cut to its clip.</summary>
    private static float Covers(DrawBatch batch, int vertices)
    {
        float pixels = 0f;
        ReadOnlySpan<Vertex> corners = batch.Vertices[..vertices];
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

        return pixels;
    }

    /// <summary>Notes how many vertices of each batch came as in the frame before, and records the frame.</summary>
    private void NoteSameness(DrawList list, Vector2 screenSize)
    {
        ReadOnlySpan<DrawBatch> batches = list.Batches;
        if (_recentSame.Length < batches.Length * SettleFrames)
        {
            Array.Resize(ref _recentSame, batches.Length * 2 * SettleFrames);
        }

        for (int i = 0; i < batches.Length; i++)
        {
            int same = CanStayStill(batches[i].State) ? _last.SameLead(list, screenSize, i) : 0;
            _recentSame[i * SettleFrames + _frame] = same;
        }

        _frame = (_frame + 1) % SettleFrames;
        _last.RecordAll(list, screenSize);
    }

    private int SettledLead(int batch)
    {
        int least = int.MaxValue;
        foreach (int same in _recentSame.AsSpan(batch * SettleFrames, SettleFrames))
        {
            least = Math.Min(least, same);
        }

        return least;
    }

    /// <summary>
    /// The most the picture could hold of what has settled: each settled batch in turn, lifting out those that have
    /// not and the settled ones they cover, up to the first batch worth cutting short.
    /// </summary>
    private (StillPlan Plan, float Pixels) Settled(ReadOnlySpan<DrawBatch> batches, float screen)
    {
        _candidate.Clear();
        _liftedSoFar.Clear();
        float pixels = 0f;
        for (int i = 0; i < batches.Length; i++)
        {
            DrawBatch batch = batches[i];
            int settled = SettledLead(i);
            if (settled == batch.Vertices.Length && !IsCoveredByLifted(batches, batch, settled))
            {
                _candidate.Add(i);
                pixels += Covers(batch, settled);
                continue;
            }

            float part = settled > 0 && settled < batch.Vertices.Length ? Covers(batch, settled) : 0f;
            if (part >= WorthOfAPartScreens * screen && !IsCoveredByLifted(batches, batch, settled))
            {
                return (new StillPlan(i, settled, Redraw: false), pixels + part);
            }

            _liftedSoFar.Add(i);
        }

        int end = _candidate.Count > 0 ? _candidate[^1] + 1 : 0;
        return (new StillPlan(end, 0, Redraw: false), pixels);
    }

    private bool IsCoveredByLifted(ReadOnlySpan<DrawBatch> batches, DrawBatch batch, int vertices)
    {
        foreach (int lifted in _liftedSoFar)
        {
            if (Touch(batches[lifted], batch, vertices))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a triangle of <paramref name="over"/> and one among the first vertices of <paramref name="under"/>
    /// may share a pixel: their boxes, cut to their clips, overlap. A batch's box spans all its quads, which may lie
    /// far apart, so the triangles are tried one by one.
    /// </summary>
    private static bool Touch(DrawBatch over, DrawBatch under, int vertices)
    {
        (Vector2 Min, Vector2 Max) underBox = BoxOf(under, vertices);
        if (!Overlaps(over.Bounds, underBox))
        {
            return false;
        }

        ReadOnlySpan<Vertex> corners = over.Vertices;
        for (int i = 0; i + 2 < corners.Length; i += 3)
        {
            (Vector2 Min, Vector2 Max) triangle = TriangleBox(corners, i, over.State.Clip);
            if (!Overlaps(triangle, underBox))
            {
                continue;
            }

            ReadOnlySpan<Vertex> others = under.Vertices[..vertices];
            for (int j = 0; j + 2 < others.Length; j += 3)
            {
                if (Overlaps(triangle, TriangleBox(others, j, under.State.Clip)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static (Vector2 Min, Vector2 Max) TriangleBox(ReadOnlySpan<Vertex> corners, int first, Rect clip)
    {
        (Vector2 a, Vector2 b) = (corners[first].Position, corners[first + 1].Position);
        Vector2 c = corners[first + 2].Position;
        Vector2 min = Vector2.Max(Vector2.Min(a, Vector2.Min(b, c)), clip.Min);
        Vector2 max = Vector2.Min(Vector2.Max(a, Vector2.Max(b, c)), clip.Max);
        return (min, max);
    }

    /// <summary>
    /// Whether every batch the plan leaves out of the picture can be drawn over it: it covers no pixel of the batches
    /// in the picture after it. Fills <see cref="Lifted"/>.
    /// </summary>
    private bool CanLift(ReadOnlySpan<DrawBatch> batches, StillPlan plan, ReadOnlySpan<int> kept)
    {
        _lifted.Clear();
        int next = 0;
        for (int i = 0; i < plan.Batches; i++)
        {
            if (next < kept.Length && kept[next] == i)
            {
                next++;
                continue;
            }

            DrawBatch lifted = batches[i];
            for (int later = next; later < kept.Length; later++)
            {
                DrawBatch keptBatch = batches[kept[later]];
                if (Touch(lifted, keptBatch, keptBatch.Vertices.Length))
                {
                    return false;
                }
            }

            if (plan.Vertices > 0 && Touch(lifted, batches[plan.Batches], plan.Vertices))
            {
                return false;
            }

            _lifted.Add(i);
        }

        return true;
    }

    /// <summary>Batches of a frame as they were drawn: their places, states and vertices.</summary>
    private sealed class Recording
    {
        private readonly List<(int Index, DrawState State, int Edits, int Start, int Count)> _batches = [];
        private readonly List<int> _indices = [];
        private readonly List<Vertex> _vertices = [];
        private Color _background;
        private Vector2 _screenSize;

        public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

        public void Clear()
        {
            _batches.Clear();
            _indices.Clear();
            _vertices.Clear();
        }

        public void RecordAll(DrawList list, Vector2 screenSize)
        {
            Begin(list, screenSize);
            for (int i = 0; i < list.Batches.Length; i++)
            {
                Add(list.Batches[i], i, list.Batches[i].Vertices.Length);
            }
        }

        /// <summary>Keeps the listed batches whole and the start of the batch where the plan ends.</summary>
        public void Record(DrawList list, Vector2 screenSize, List<int> indices, StillPlan plan)
        {
            Begin(list, screenSize);
            foreach (int i in indices)
            {
                Add(list.Batches[i], i, list.Batches[i].Vertices.Length);
                _indices.Add(i);
            }

            if (plan.Vertices > 0)
            {
                Add(list.Batches[plan.Batches], plan.Batches, plan.Vertices);
            }
        }

        /// <summary>Whether every batch recorded comes again as it was, in the same place.</summary>
        public bool Holds(DrawList list, Vector2 screenSize)
        {
            if (screenSize != _screenSize || list.Background != _background)
            {
                return false;
            }

            foreach ((int index, _, _, _, int count) in _batches)
            {
                if (index >= list.Batches.Length || SameLeadOf(list.Batches[index], index) < count)
                {
                    return false;
                }
            }

            return true;
        }

        /// <summary>How many vertices, in whole triangles, the batch at the place starts with as recorded.</summary>
        public int SameLead(DrawList list, Vector2 screenSize, int index) =>
            screenSize == _screenSize && list.Background == _background && index < _batches.Count
                ? SameLeadOf(list.Batches[index], index)
                : 0;

        private int SameLeadOf(DrawBatch batch, int index)
        {
            int at = _batches.Count > index && _batches[index].Index == index ? index : PlaceOf(index);
            if (at < 0)
            {
                return 0;
            }

            (_, DrawState state, int edits, int start, int count) = _batches[at];
            if (batch.State != state || state.Texture.Edits != edits)
            {
                return 0;
            }

            // Bit for bit, which compares all the vertices at once.
            ReadOnlySpan<Vertex> recorded = CollectionsMarshal.AsSpan(_vertices).Slice(start, count);
            int bytes = MemoryMarshal.AsBytes(batch.Vertices).CommonPrefixLength(MemoryMarshal.AsBytes(recorded));
            int common = bytes / Unsafe.SizeOf<Vertex>();
            return common - common % 3;
        }

        private int PlaceOf(int index)
        {
            for (int i = 0; i < _batches.Count; i++)
            {
                if (_batches[i].Index == index)
                {
                    return i;
                }
            }

            return -1;
        }

        private void Begin(DrawList list, Vector2 screenSize)
        {
            Clear();
            (_background, _screenSize) = (list.Background, screenSize);
        }

        private void Add(DrawBatch batch, int index, int count)
        {
            _batches.Add((index, batch.State, batch.State.Texture.Edits, _vertices.Count, count));
            _vertices.AddRange(batch.Vertices[..count]);
        }
    }
}
