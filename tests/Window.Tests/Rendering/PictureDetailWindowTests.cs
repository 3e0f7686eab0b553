/*
 * Checks that the backend keeps an atlas at half its width and height in the small window, at its
 * full size in a larger one, and at half again when the window shrinks back. The size comes from
 * KeptSize, while screenshots compare the colour at the window's centre. Resize steps the engine
 * before returning, so that the checks see a frame drawn after the change.
 */
using Engine.Backend;

namespace Quorvane.Tests;

public sealed class PictureDetailWindowTests
{
    [WindowFact]
    public void AnAtlasIsKeptAtTheSizeTheWindowShowsItAtAndLooksTheSame()
    {
        using var engine = new EngineHarness(Screenshot.InWindow());
        var backend = (RaylibBackend)engine.Backend;
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.2f, 0.3f, 0.5f);
        SpriteRenderer tile = new GameObject("Tile").AddComponent<SpriteRenderer>();
        tile.Sprite = Resources.Load<Sprite>("Atlas/Board#Color1");
        Texture atlas = tile.Sprite!.Texture;

        engine.Step();
        Assert.Equal((atlas.Width / 2, atlas.Height / 2), backend.KeptSize(atlas));
        Color half = Screenshot.Take(engine, "picture-detail-half").At(Centre(engine));

        // A window that shows the layout at two thirds of its size needs every pixel, read again from the file.
        Resize(engine, 720, 1280);
        Assert.Equal((atlas.Width, atlas.Height), backend.KeptSize(atlas));
        Color full = Screenshot.Take(engine, "picture-detail-full").At(Centre(engine));
        // The distance spans all four channels; if only one differs, 0.03 is between 7 and 8
        // levels of 255.
        Assert.True(Vector4.Distance(Channels(half), Channels(full)) < 0.03f, $"{half} against {full}");

        Resize(engine, 540, 960);
        Assert.Equal((atlas.Width / 2, atlas.Height / 2), backend.KeptSize(atlas));
    }

    private static void Resize(EngineHarness engine, int width, int height)
    {
        engine.Backend.Resize(width, height);
        // The new size may be reported some frames after the request, so this waits for it, but
        // for three frames at most.
        for (int frame = 0; frame < 3 && (engine.Backend.Window.Width, engine.Backend.Window.Height) != (width, height); frame++)
        {
            engine.Step();
        }

        engine.Step();
    }

    private static Vector2 Centre(EngineHarness engine) =>
        new(engine.Backend.Window.Width / 2f, engine.Backend.Window.Height / 2f);

    private static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);
}
