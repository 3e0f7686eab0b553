/*
 * Checks camera projection matrices and ray casts by their numbers alone, without drawing a frame.
 * Project turns a camera-space point into cube coordinates, and AddCollider places boxes for the
 * rays to meet. The base class supplies the running engine and Add.
 */
namespace Quorvane.Tests;

public sealed class ProjectionAndRaycastTests : DrawingTest
{
    [Fact]
    public void TheDefaultProjectionMapsTheFrustumOntoTheUnitCube()
    {
        Camera camera = Add<Camera>();
        (camera.FieldOfView, camera.NearClipPlane, camera.FarClipPlane) = (90f, 1f, 100f);

        // With 90 degrees the near plane's top edge is as high as the plane is far.
        AssertNear(new Vector3(0f, 1f, -1f), Project(camera.ProjectionMatrix, new Vector3(0f, 1f, -1f)));
        // At 90 degrees half the height equals the depth, so at depth 100 the right edge lies at
        // 100 * Aspect. It must land on x = 1 and, being on the far plane, on z = 1.
        var farRight = new Vector3(100f * camera.Aspect, 0f, -100f);
        AssertNear(new Vector3(1f, 0f, 1f), Project(camera.ProjectionMatrix, farRight));
    }

    [Fact]
    public void AnOffCentreFrustumPutsItsEdgesOnTheCubesFaces()
    {
        Camera camera = Add<Camera>();
        camera.ProjectionMatrix = Camera.PerspectiveOffCenter(-0.5f, 2f, -1f, 0.25f, 0.5f, 50f);

        AssertNear(new Vector3(1f, 1f, -1f), Project(camera.ProjectionMatrix, new Vector3(2f, 0.25f, -0.5f)));
        // The edges grow with depth: from near 0.5 to far 50 is a factor of 100, which takes left
        // -0.5 to -50 and bottom -1 to -100.
        AssertNear(new Vector3(-1f, -1f, 1f), Project(camera.ProjectionMatrix, new Vector3(-50f, -100f, -50f)));

        camera.ResetProjectionMatrix();
        // M31 shifts x by depth and is 0 in a centred frustum. The off-centre one had (2 - 0.5) /
        // (2 + 0.5) = 0.6.
        Assert.Equal(0f, camera.ProjectionMatrix.M31);
    }

    [Fact]
    public void ARayMeetsTheCollidersInItsWayNearestFirst()
    {
        BoxCollider2D far = AddCollider(new Vector3(0f, 0f, 10f));
        BoxCollider2D near = AddCollider(new Vector3(0f, 0f, 2f));
        BoxCollider2D turned = AddCollider(new Vector3(0f, 0f, 5f));
        turned.Transform.LocalEulerAngles = new Vector3(0f, 60f, 0f);
        // This box and the next two must not be hit: one by its layer, one lying beside the ray,
        // one behind its start.
        AddCollider(new Vector3(0f, 0f, 1f)).GameObject.Layer = Layers.NumberOf("Ignore Raycast");
        AddCollider(new Vector3(3f, 0f, 4f));
        AddCollider(new Vector3(0f, 0f, -3f));

        var hits = new RaycastHit[8];
        // The direction has length 2, yet the box at z = 2 must report distance 2, so distances
        // are in world units and not in multiples of the direction.
        int count = Physics.RaycastNonAlloc(new Ray(new Vector3(0.2f, 0.1f, 0f), new Vector3(0f, 0f, 2f)), hits);

        Assert.Equal([near, turned, far], hits[..count].Select(static hit => hit.Collider));
        Assert.Equal(2f, hits[0].Distance, 4);
        AssertNear(new Vector3(0.2f, 0.1f, 2f), hits[0].Point);
        AssertNear(-Vector3.UnitZ, hits[0].Normal);
        // At x = 0.2 a plane turned by 60 degrees is 0.2 * tan 60, about 0.35, nearer or farther
        // than its centre. Abs leaves open which.
        Assert.Equal(0.2f * MathF.Tan(MathF.PI / 3f), MathF.Abs(hits[1].Distance - 5f), 3);
        Assert.Equal(0f, turned.Transform.InverseTransformPoint(hits[1].Point).Z, 4);

        // With room for one hit the nearest must be kept, although the far box was added first.
        Assert.Equal(1, Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), hits.AsSpan(0, 1)));
        Assert.Same(near, hits[0].Collider);
        Assert.Equal(2, Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), hits, maxDistance: 6f));
        // This ray runs parallel to the unturned boxes and so has no crossing point with them;
        // that must count as no hit.
        Assert.Equal(0, Physics.RaycastNonAlloc(new Ray(new Vector3(0f, 0f, 1f), Vector3.UnitX), hits));
    }

    private static BoxCollider2D AddCollider(Vector3 position)
    {
        BoxCollider2D collider = Add<BoxCollider2D>();
        collider.Transform.Position = position;
        return collider;
    }

    private static Vector3 Project(Matrix4x4 projection, Vector3 point)
    {
        // System.Numerics multiplies row vectors from the left. Dividing by W then gives the
        // perspective.
        Vector4 clip = Vector4.Transform(new Vector4(point, 1f), projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
