/*
 * Checks rounding, time text, vector and camera math, object tree searches, layers and hit points
 * against values worked out by hand. Each test gets its own harness, which must be running before
 * objects, cameras and colliders are created. Results that pass through sines or matrices are
 * compared with a tolerance, the others exactly.
 */
namespace Quorvane.Tests;

public sealed class MathHelperTests : IDisposable
{
    private readonly GameHarness _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The float nearest to 2.675 lies slightly below it, but times 100 in float arithmetic it is
    /// exactly 267.5, whose even neighbour is 268. The cases with 1.26 are no halves and go to the
    /// nearest step.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(-2.5f, 0, -2f)]
    [InlineData(-3.5f, 0, -4f)]
    [InlineData(1.25f, 1, 1.2f)]
    [InlineData(1.26f, 1, 1.3f)]
    [InlineData(-1.26f, 1, -1.3f)]
    [InlineData(2.675f, 2, 2.68f)]
    public void RoundingSendsHalvesToTheEvenNeighbour(float value, int places, float rounded) =>
        Assert.Equal(rounded, MathO.RoundTo(value, places));

    [Theory]
    [InlineData(5f, "00:05.00")]
    [InlineData(75.5f, "01:15.50")]
    [InlineData(600.25f, "10:00.25")]
    [InlineData(59.999f, "00:59.00")]
    public void TimesReadAsMinutesSecondsAndHundredths(float seconds, string text)
    {
        // With this culture in force the text must still use a point, so the formatting may not
        // depend on the current culture. For example, 75.5 is one minute, 15 seconds and 50
        // hundredths.
        using var culture = new CommaDecimalCulture();
        Assert.Equal(text, MathO.FormatTime(seconds));
    }

    [Fact]
    public void VectorsTurnBlendAndMirrorAsTheirAxesSay()
    {
        Vector3 turned = MathHelper.RotateY(Vector3.UnitX, MathF.PI / 2f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, turned) < 1e-6f);
        // Blend factors are clamped to 0 through 1, so 1.5 returns the end point and -1 the start
        // point.
        Assert.Equal(new Vector3(4f, 5f, 6f), MathHelper.Lerp(new Vector3(1f, 2f, 3f), new Vector3(4f, 5f, 6f), 1.5f));
        Assert.Equal(new Vector2(1f, 2f), MathHelper.Lerp(new Vector2(1f, 2f), new Vector2(4f, 5f), -1f));
        // A rotation keeps handedness; negating one axis flips it.
        Assert.False(MathHelper.isMirror(Matrix4x4.CreateRotationY(1f)));
        Assert.True(MathHelper.isMirror(Matrix4x4.CreateScale(1f, 1f, -1f)));

        Vector3 a = new(1f, 2f, 3f);
        Vector3 b = new(4f, 5f, 6f);
        // Dot3 is 4 + 10 + 18 = 32 and ignores the fourth component, 9. The XZ forms leave out y:
        // 4 + 18 = 22 for the product, and 3² + 3² = 18 for the squared distance.
        Assert.Equal((32f, 32f, 22f, 18f), (MathHelper.Dot3(a, new Vector4(b, 9f)), MathHelper.Dot3(ref a, ref b),
            MathHelper.DotXZ(a, b), MathHelper.XZSqrMagnitude(ref a, ref b)));
        Assert.Equal(new Vector3(8f, 20f, 36f), MathHelper.Mul(a, b, 2f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(-1f)]
    [InlineData(5f)]
    public void AnOffsetShiftsTheFrustumSideways(float offset)
    {
        Camera camera = new GameObject("camera").AddComponent<Camera>();
        MathHelper.SetOffsetX(camera, offset);

        // Where the near plane's left and right edges land, in the unit cube.
        float Edge(float x)
        {
            // The camera looks along negative z in its own space, so the near plane lies at
            // -NearClipPlane; dividing by W gives the position in the cube.
            Vector4 clip = Vector4.Transform(new Vector4(x, 0f, -camera.NearClipPlane, 1f), camera.ProjectionMatrix);
            return clip.X / clip.W;
        }

        // Near plane width from half the vertical angle, 30 degrees, times the aspect ratio.
        float width = 2f * camera.NearClipPlane * MathF.Tan(MathF.PI / 6f) * camera.Aspect;
        // Offset 0 centres the frustum. Offset 1 puts the right edge at 0 and the left at -width,
        // offset -1 the reverse, and 5 counts as 1.
        float right = (width - (Math.Clamp(offset, -1f, 1f) * width)) / 2f;
        Assert.Equal(1f, Edge(right), 4);
        Assert.Equal(-1f, Edge(right - width), 4);
    }

    [Fact]
    public void APointIsInViewWhenAheadOfTheCameraAndInsideItsViewport()
    {
        Camera camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        float halfWidth = camera.OrthographicSize * camera.Aspect;

        // A point exactly on the viewport's corner counts as inside.
        Assert.True(MathHelper.IsInCameraView(camera, new Vector3(halfWidth, camera.OrthographicSize, 0f)));
        Assert.False(MathHelper.IsInCameraView(camera, new Vector3(halfWidth + 0.1f, 0f, 0f)));
        // The camera's own position has no depth in front of it, so it is not ahead.
        Assert.False(MathHelper.IsInCameraView(camera, new Vector3(0f, 0f, -10f)));
    }

    [Fact]
    public void SearchesPreferDirectChildrenAndGoDepthFirst()
    {
        var root = new GameObject("root");
        GameObject a = Child(root, "a");
        GameObject deep = Child(Child(a, "b"), "target");
        GameObject direct = Child(root, "c");
        Child(direct, "target");
        GameObject shallow = Child(root, "target");
        deep.AddComponent<LineRenderer>();
        direct.AddComponent<SpriteRenderer>();

        // The direct child wins although a/b/target comes earlier in a depth-first walk. Starting
        // from a, which has no such direct child, the search descends into b.
        Assert.Same(shallow, MathHelper.FindSubObject(root, "target"));
        Assert.Same(deep, MathHelper.FindSubObject(a, "target"));
        Assert.Same(deep, MathHelper.FindSubObject(root, "a/b/target"));
        Assert.Null(MathHelper.FindSubObject(root, "a/none"));
        // The line renderer under a/b is found before the sprite renderer on c, which is nearer to
        // the root but belongs to a later sibling.
        Assert.Same(deep.GetComponent<LineRenderer>(), MathHelper.GetRendererInChildren(root));
        Assert.Same(direct.GetComponent<SpriteRenderer>(), MathHelper.GetRendererInChildren<SpriteRenderer>(root));
        Assert.Null(MathHelper.GetRendererInChildren<TrailRenderer>(root));
    }

    [Fact]
    public void LayersGoToTheWholeTreeAndParticlesOnlyOnTheRoot()
    {
        var root = new GameObject("root");
        root.AddComponent<ParticleEmitter>();
        GameObject child = Child(root, "child");
        child.AddComponent<ParticleEmitter>();

        // Both objects carry an emitter, yet only the root takes the particle layer; the child
        // gets the ordinary one.
        MathHelper.SetLayer(root, "UI", "Particles", bFileSkillIndicator: false);
        Assert.Equal((Layers.NumberOf("Particles"), Layers.NumberOf("UI")), (root.Layer, child.Layer));

        // With the flag set the child keeps its layer; the same call without it changes both
        // objects.
        MathHelper.SetLayer(root, 3, bFileSkillIndicator: true);
        Assert.Equal(Layers.NumberOf("UI"), child.Layer);
        MathHelper.SetLayer(root, 3, bFileSkillIndicator: false);
        Assert.Equal((3, 3), (root.Layer, child.Layer));
    }

    [Fact]
    public void ASurfaceRotationStandsOnTheNormalAndFacesTheFlattenedForward()
    {
        Vector3 normal = Vector3.Normalize(new Vector3(0f, 1f, 1f));
        // The forward axis is flattened by removing its part along the normal: (0, 0, 1) - (0,
        // 0.5, 0.5) = (0, -0.5, 0.5), which normalizes to the direction expected below.
        Quaternion rotation = MathO.NormalToRot(normal, Vector3.UnitZ);

        Assert.True(Vector3.Distance(normal, Vector3.Transform(Vector3.UnitY, rotation)) < 1e-5f);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(0f, -1f, 1f)), forward) < 1e-5f);
    }

    [Fact]
    public void AHitPointIsTheTargetsOwnColliderAlongTheForwardAxis()
    {
        var shooter = new GameObject("shooter");
        var blocker = new GameObject("blocker");
        blocker.AddComponent<BoxCollider2D>();
        blocker.Transform.Position = new Vector3(1f, 0f, 2f);
        var target = new GameObject("target");
        target.AddComponent<BoxCollider2D>();
        target.Transform.Position = new Vector3(1f, 0f, 4f);

        // The target lies 1 to the right, so the ray starts half of that to the right of the origin.
        Assert.Equal(-1f, MathO.RelativePosition(shooter.Transform, target.Transform, -Vector3.UnitX));
        // The blocker stands nearer along z, but the hit returned has to belong to the target, at
        // the target's own z of 4.
        RaycastHit hit = MathO.GetHitPoint(Vector3.Zero, shooter.Transform, target.Transform);
        Assert.Same(target.GetComponent<BoxCollider2D>(), hit.Collider);
        Assert.Equal(new Vector3(0.5f, 0f, 4f), hit.Point);

        blocker.Transform.Position = new Vector3(0.5f, 0f, 3f);
        var third = new GameObject("third");
        third.AddComponent<BoxCollider2D>();
        third.Transform.Position = new Vector3(0.5f, 0f, 3.5f);
        // With two other colliders on the ray ahead of the target the result is the default hit,
        // never one of theirs.
        Assert.Equal(default, MathO.GetHitPoint(Vector3.Zero, shooter.Transform, target.Transform));
    }

    /// <summary>
    /// Children are appended in call order, and the depth-first expectations rely on that sibling
    /// order.
    /// </summary>
    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
