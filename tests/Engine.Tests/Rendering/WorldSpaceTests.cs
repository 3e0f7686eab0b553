/*
 * Checks how world positions, screen pixels and colliders relate for cameras, sprites and picks.
 * The expected pixels follow from a screen of 540 by 960. Sprites are judged by the vertices of a
 * drawn frame, the other two directly by the values their calls return.
 */
namespace Quorvane.Tests;

public sealed class WorldSpaceTests : DrawingTest
{
    [Fact]
    public void ACameraConvertsThroughItsPositionSizeAndViewport()
    {
        Camera camera = Add<Camera>();
        camera.Transform.Position = new Vector3(1f, 2f, -10f);
        (camera.OrthographicSize, camera.Viewport) = (4f, new Rect(0f, 0.5f, 1f, 0.5f));
        var world = new Vector3(3f, 1f, 0f);
        // The viewport is the upper half, 480 pixels for 2 * 4 units, so 60 pixels a unit around
        // (270, 720). The point lies (2, -1) from the camera: 270 + 120 = 390 and 720 - 60 = 660.
        // The 10 is its depth.
        var screen = new Vector3(390f, 660f, 10f);

        Assert.Equal(screen, camera.WorldToScreenPoint(world));
        Assert.Equal(world, camera.ScreenToWorldPoint(screen));

        camera.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // Turned by 90 degrees, the camera sees the offset (2, -1) as (-1, -2), hence 270 - 60 and
        // 720 - 120. The rotation rounds, so the comparison allows a tolerance.
        AssertNear(new Vector2(210f, 600f), camera.WorldToScreenPoint(world).AsVector2());
        AssertNear(world.AsVector2(), camera.ScreenToWorldPoint(new Vector2(210f, 600f)).AsVector2());
    }

    [Theory]
    [InlineData(false, 270f)]
    [InlineData(true, 78f)]
    public void ASpriteHangsFromItsPivotAndFlipsAroundIt(bool flip, float left)
    {
        Add<Camera>();
        SpriteRenderer renderer = Add<SpriteRenderer>();
        renderer.Sprite = new Sprite(NewSprite().Texture) { Pivot = Vector2.Zero };
        renderer.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        renderer.FlipX = flip;

        // The 100-pixel sprite is one unit, here 96 pixels, and is scaled to two in width. Its
        // pivot corner sits at the screen's centre, x = 270; flipped it reaches left to 270 - 192
        // = 78.
        AssertNear(new Rect(left, 480f, 192f, 96f), BoxAround(DrawVertices()));
        Assert.Equal(new Bounds(new Vector3(flip ? -1f : 1f, 0.5f, 0f), new Vector3(2f, 1f, 0f)), renderer.Bounds);
    }

    [Fact]
    public void APickFindsTheEnabledCollidersOfItsLayersNearestFirst()
    {
        BoxCollider2D far = AddCollider("Tile", z: 3f);
        BoxCollider2D near = AddCollider("Tile", z: 1f);
        BoxCollider2D middle = AddCollider("Tile", z: 2f);
        // This box and the inactive one lie nearest, so they would head the result if layer or
        // activity were ignored.
        AddCollider("Slot", z: 0f);
        AddCollider("Tile", z: 0f).GameObject.SetActive(false);
        far.Transform.LocalScale = new Vector3(3f);

        Assert.Equal([near, middle, far], Pick(new Vector2(5.4f, 0f), capacity: 8));
        Assert.Equal([near], Pick(new Vector2(5.4f, 0f), capacity: 1));
        // Unscaled boxes end at 5.5. The far one, three times as large, reaches from 3.5 to 6.5.
        Assert.Equal([far], Pick(new Vector2(5.6f, 0f), capacity: 8));
        Assert.Empty(Pick(Vector2.Zero, capacity: 8));
    }

    private static BoxCollider2D[] Pick(Vector2 point, int capacity)
    {
        var hits = new BoxCollider2D[capacity];
        // Pick fills the array and returns how many entries it wrote; the slice drops the unused
        // rest.
        return hits[..BoxCollider2D.Pick(point, Layers.MaskOf("Tile"), hits)];
    }

    private static BoxCollider2D AddCollider(string layer, float z)
    {
        BoxCollider2D collider = Add<BoxCollider2D>();
        collider.GameObject.Layer = Layers.NumberOf(layer);
        collider.Transform.Position = new Vector3(5f, 0f, z);
        return collider;
    }
}
