/*
 * Checks the transform tree: search order and paths, placement under a new parent, rectangle
 * layout, and destruction after a delay. One engine is created per test and disposed after it, and
 * the objects are built through Create, which makes a named object and attaches it to a parent or
 * to none. Expected positions are worked out by hand from the parent's scale, rotation and
 * position, so a change of the defaults they rest on shows up here.
 */
namespace Quorvane.Tests;

public sealed class HierarchyTests : IDisposable
{
    private readonly EngineHarness _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void SearchesRunDepthFirstInChildOrder()
    {
        Transform root = Create("root", null);
        // Two children share the name "twin", one holding "leaf" and the other "deep", so a path
        // search has to try both.
        Transform hidden = Create("leaf", Create("twin", root));
        Transform deep = Create("deep", Create("twin", root));
        Create("first", root).SetAsFirstSibling();
        // Hides the first twin and its leaf from searches that skip inactive objects, though the
        // leaf itself stays active.
        hidden.Parent!.GameObject.SetActive(false);

        Assert.Equal("root first twin deep", Names(root.GetComponentsInChildren<Transform>()));
        Assert.Equal("root first twin leaf twin deep", Names(root.GetComponentsInChildren<Transform>(true)));
        Assert.Same(hidden, root.Find("twin/leaf"));
        // The first twin has no "deep", so the search must go on to the second.
        Assert.Same(deep, root.Find("twin/deep"));
        Assert.Null(root.Find("deep"));
        Assert.Same(deep.GameObject, GameObject.Find("twin/deep"));
        // A leading slash ties the path to a top-level object, and "twin" is not one.
        Assert.Null(GameObject.Find("/twin/deep"));
        Assert.Null(GameObject.Find("leaf"));
        Assert.True(hidden.GameObject is { ActiveSelf: true, ActiveInHierarchy: false });
        // Root under its own descendant would close a loop.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(deep));
    }

    [Fact]
    public void ReparentingKeepsTheWorldOrTheLocalPlacement()
    {
        Transform parent = Create("parent", null);
        (parent.LocalPosition, parent.LocalEulerAngles, parent.LocalScale) = (new(10, 0, 0), new(0, 0, 90), new(2));
        Transform stays = Create("stays", null);
        Transform follows = Create("follows", null);
        stays.Position = follows.Position = new Vector3(10, 4, 0);

        // Keeping the world placement means undoing the parent: (10, 4, 0) less (10, 0, 0) is (0,
        // 4, 0), turned back by 90 degrees (4, 0, 0), and halved (2, 0, 0).
        stays.SetParent(parent);
        // Here (10, 4, 0) is kept as the local position: doubled (20, 8, 0), turned (-8, 20, 0),
        // and moved by the parent (2, 20, 0).
        follows.SetParent(parent, worldPositionStays: false);

        AssertNear(new(2, 0, 0), stays.LocalPosition);
        AssertNear(new(0, 0, -90), stays.LocalEulerAngles);
        AssertNear(Vector3.One, stays.WorldScale);
        AssertNear(new(2, 20, 0), follows.Position);

        parent.LocalPosition = Vector3.Zero;
        AssertNear(new(0, 4, 0), stays.Position);
    }

    [Fact]
    public void ARectTransformFollowsItsParentAndCanReplaceAPlainTransformInPlace()
    {
        Transform root = Create("root", null);
        Transform plain = Create("panel", root);
        Create("sibling", root);
        RectTransform bar = Create("bar", plain).GameObject.AddComponent<RectTransform>();
        (bar.AnchorMin, bar.AnchorMax, bar.OffsetMin, bar.OffsetMax) =
            (new(0, 1), new(1, 1), new(10, -30), new(-20, 0));

        // The panel gets its RectTransform after the bar is already its child, so the swap must
        // keep both the children and the place before "sibling".
        RectTransform panel = plain.GameObject.AddComponent<RectTransform>();
        panel.Size = new Vector2(200, 100);

        Assert.Equal("root panel bar sibling", Names(root.GetComponentsInChildren<Transform>()));
        // The panel's top edge runs from (-100, 50) to (100, 50). The offsets put the bar's
        // corners at (-90, 20) and (80, 50), so it is 170 by 30 with its centre at (-5, 35).
        Assert.Equal(new Rect(-85, -15, 170, 30), bar.Rect);
        Assert.Equal(new Vector3(-5, 35, 0), bar.Position);

        panel.Size = new Vector2(400, 200);
        bar.LocalPosition = Vector3.Zero;
        // The bar stretches with the panel to 400 - 30 = 370. Its anchors now lie 100 above the
        // panel's centre, hence -100.
        Assert.Equal((new Vector2(370, 30), new Vector2(0, -100)), (bar.Size, bar.AnchoredPosition));
    }

    [Fact]
    public void ADelayedDestructionWaitsInScaledTimeAndTakesOnlyItsTarget()
    {
        Probe probe = new GameObject("a").AddComponent<Probe>();
        EngineObject.Destroy(probe, delay: 1f);
        Time.TimeScale = 0.5f;

        // A step of 0.5 s counts as 0.25 s at half speed: three steps reach 0.75 s, and the fourth
        // completes the delay.
        _engine.Step(3, 0.5f);
        Assert.False(probe == null);
        _engine.Step(1, 0.5f);

        // The variable still holds its reference; a destroyed object compares equal to null.
        Assert.True(probe == null);
        Assert.Null(GameObject.Find("a")!.GetComponent<Probe>());
    }

    private static Transform Create(string name, Transform? parent)
    {
        Transform transform = new GameObject(name).Transform;
        transform.SetParent(parent);
        return transform;
    }

    private static string Names(Transform[] transforms) => string.Join(' ', transforms.Select(found => found.Name));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, found {actual}.");
}
