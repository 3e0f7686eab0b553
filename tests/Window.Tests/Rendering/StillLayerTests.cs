using Engine.Backend;

namespace Quorvane.Tests;

public sealed class StillLayerTests
{
    [WindowFact]
    public void AFrameCopiedFromItsStillBackLooksAsTheFrameDrawnInFull()
    {
        using var engine = new EngineHarness(Screenshot.InWindow());
        var backend = (RaylibBackend)engine.Backend;
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.2f, 0.3f, 0.5f);
        Place("Images/GameBackground", Vector3.Zero, order: -10).Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        SpriteRenderer[] board = [.. Enumerable.Range(0, 25).Select(i =>
            Place("Atlas/Board#Color1", new Vector3(i % 5 - 2f, i / 5 - 2f, 0f), order: 0))];
        SpriteRenderer moving = Place("Atlas/Board#Color2", Vector3.Zero, order: 5);

        // Drawn before the board but beside it, as a score above a board is.
        SpriteRenderer blinking = Place("Atlas/Offers#ic_survey_1", new Vector3(0f, 4f, 0f), order: -5);
        void Step(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                moving.Transform.Position = new Vector3(frame * 0.1f, 0f, 0f);
                blinking.Color = frame % 2 == 0 ? Color.White : new Color(0.5f, 1f, 1f);
                engine.Step();
            }
        }

        Step(6);
        Assert.True(backend.StillVertices >= 26 * 6, "The background and the board should be copied by now.");
        AssertLooksAsDrawnInFull(engine, backend, "still-back");

        // A change under the moving tile shows at once, not the picture made before it.
        board[12].Color = new Color(1f, 0.5f, 0.5f);
        AssertLooksAsDrawnInFull(engine, backend, "still-back-changed");

        // Over the board, what blinks must be drawn under it again.
        blinking.Transform.Position = new Vector3(0f, 1.5f, 0f);
        Step(6);
        AssertLooksAsDrawnInFull(engine, backend, "still-back-covered");
    }

    private static SpriteRenderer Place(string sprite, Vector3 position, int order)
    {
        SpriteRenderer renderer = new GameObject(sprite).AddComponent<SpriteRenderer>();
        (renderer.Sprite, renderer.SortingOrder) = (Resources.Load<Sprite>(sprite), order);
        renderer.Transform.Position = position;
        return renderer;
    }

    // The software renderer rounds a blend in a picture and in the window a level apart now and then, never more.
    private static void AssertLooksAsDrawnInFull(EngineHarness engine, RaylibBackend backend, string name)
    {
        byte[] copied = Screenshot.Take(engine, name).Image.Pixels;
        backend.KeepsStill = false;
        byte[] full = Screenshot.Take(engine, name + "-in-full").Image.Pixels;
        backend.KeepsStill = true;
        int worst = 0;
        for (int i = 0; i < copied.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(copied[i] - full[i]));
        }

        Assert.True(worst <= 1, $"A colour differs by {worst} of 255 from the frame drawn in full.");
    }
}
