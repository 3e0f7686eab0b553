/*
 * Checks that a camera's snapshot is upright at a size wider than the window, and that the window
 * keeps its width afterwards.
 */
namespace Quorvane.Tests;

public sealed class SnapshotTests
{
    [WindowFact]
    public void ACameraDrawsUprightIntoAPictureLargerThanTheWindow()
    {
        using var engine = new EngineHarness(Screenshot.InWindow());
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        (camera.BackgroundColor, camera.OrthographicSize) = (new Color(0f, 0f, 1f), 2f);
        SpriteRenderer tile = new GameObject("Tile").AddComponent<SpriteRenderer>();
        (tile.Sprite, tile.Color) = (Resources.Load<Sprite>("Atlas/Board#Color1"), Color.Black);
        // An orthographic size of 2 shows 4 units over 400 pixels, so the tile is centred at (400
        // + 300, 200 - 100); upside down, it would be at row 300.
        tile.Transform.Position = new Vector3(3f, 1f, 0f);

        Bitmap picture = camera.Snapshot(800, 400);

        Assert.Equal((Color.Black, camera.BackgroundColor), (picture[700, 100], picture[700, 300]));
        Assert.Equal(540, Screenshot.Take(engine, "after-snapshot").Width);
    }
}
