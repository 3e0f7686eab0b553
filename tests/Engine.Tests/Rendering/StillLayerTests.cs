namespace Quorvane.Tests;

public sealed class StillLayerTests
{
    private static readonly Vector2 ScreenSize = new(100f, 100f);
    private static readonly Rect Whole = new(0f, 0f, 100f, 100f);

    [Fact]
    public void TheBackIsKeptOnceSettledAndDrawnAgainOnlyAfterItChanged()
    {
        var still = new StillLayer();
        Texture back = Texture.FromColor(Color.White);
        Texture glyphs = Texture.CreateEditable(4, 4);
        List<StillPlan> Run(int frames) => [.. Enumerable.Range(0, frames)
            .Select(frame => still.Plan(Frame((back, Whole), (glyphs, Whole), (back, Moving(frame))), ScreenSize))];

        // Two layers over the whole screen, kept once four frames have shown them alike; the quad that moves on top
        // is never kept.
        StillPlan none = default;
        StillPlan[] settling = [none, none, none, new(2, 0, true), new(2, 0, false)];
        Assert.Equal(settling, Run(5));

        // Edited pixels change the layer without changing its triangles.
        glyphs.EditRow(0);
        Assert.Equal(settling, Run(5));
    }

    [Fact]
    public void AChangingBatchIsLiftedOverThePictureUnlessItCoversWhatStaysAfterIt()
    {
        var still = new StillLayer();
        (Texture back, Texture glyphs, Texture board) = (NewTexture(), Texture.CreateEditable(4, 4), NewTexture());
        StillPlan Run(float scoreBottom)
        {
            StillPlan plan = default;
            for (int frame = 0; frame < 5; frame++)
            {
                var score = new Rect(0f, scoreBottom, 10f + frame, 100f - scoreBottom);
                plan = still.Plan(Frame((back, Whole), (back, Whole), (glyphs, score), (board, Board)), ScreenSize);
            }

            return plan;
        }

        // The two layers of the back share a batch, then come the score and the board.
        Assert.Equal(new StillPlan(3, 0, false), Run(scoreBottom: 90f));
        Assert.Equal([1], still.Lifted.ToArray());

        // Grown over the board, the score must be drawn before it, so the board is left out too.
        Assert.Equal(new StillPlan(1, 0, false), Run(scoreBottom: 50f));
        Assert.Empty(still.Lifted.ToArray());
    }

    [Theory]
    [InlineData(1, 0)] // copying the picture costs a screen, so one layer is not worth keeping
    [InlineData(2, 1)]
    public void OnlyABackThatCoversEnoughIsKept(int layers, int kept)
    {
        var still = new StillLayer();
        (Texture back, Texture moving) = (NewTexture(), NewTexture());
        StillPlan plan = default;
        for (int frame = 0; frame < 4; frame++)
        {
            (Texture, Rect)[] quads = [.. Enumerable.Repeat((back, Whole), layers), (moving, Moving(frame))];
            plan = still.Plan(Frame(quads), ScreenSize);
        }

        Assert.Equal(kept, plan.Batches);
    }

    private static readonly Rect Board = new(0f, 0f, 100f, 80f);

    private static Rect Moving(int frame) => new(frame, 10f, 10f, 10f);

    private static Texture NewTexture() => Texture.FromColor(Color.White);

    private static DrawList Frame(params (Texture Texture, Rect Area)[] quads)
    {
        var list = new DrawList();
        list.Restart(Color.Black);
        foreach ((Texture texture, Rect area) in quads)
        {
            (Vector2 a, Vector2 c) = (area.Min, area.Max);
            (Vector2 b, Vector2 d) = (a with { X = c.X }, a with { Y = c.Y });
            list.Add(new DrawState(texture, Whole, Grey: false), [At(a), At(b), At(c), At(a), At(c), At(d)]);
        }

        return list;

        static Vertex At(Vector2 point) => new(point, point / 100f, uint.MaxValue);
    }
}
