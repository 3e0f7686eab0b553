/*
 * Checks the Utility and Utils helpers for finding children by path, clearing them, measuring
 * renderers, resetting rects and mapping ranges. The object tree is a JSON template handed to the
 * harness as a file, then loaded and instantiated anew for each case, so a test may change it
 * freely.
 */
namespace Quorvane.Tests;

public sealed class SceneObjectHelperTests : IDisposable
{
    /// <summary>
    /// All three renderers use the same sprite, so their sizes differ only by scale: b is twice as
    /// wide, tall is three times as high, and the inactive one would exceed both if it were
    /// counted.
    /// </summary>
    private const string Tree = """
        { "name": "root", "children": [
          { "name": "a", "children": [
            { "name": "b", "components": { "SpriteRenderer": { "Sprite": "Atlas/Board#Color1" },
                "Transform": { "LocalScale": [2, 1, 1] } } } ] },
          { "name": "tall",
            "components": { "SpriteRenderer": { "Sprite": "Atlas/Board#Color1" },
                "Transform": { "LocalScale": [1, 3, 1] } } },
          { "name": "hidden", "active": false,
            "components": { "SpriteRenderer": { "Sprite": "Atlas/Board#Color1" },
                "Transform": { "LocalScale": [9, 9, 1] } } } ] }
        """;

    private readonly EngineHarness _engine = new(new HarnessOptions { Files = { ["Tree.template.json"] = Tree } });
    private readonly GameObject _root;

    /// <summary>
    /// Needs _engine, whose initializer has already run and supplied the template file.
    /// </summary>
    public SceneObjectHelperTests() => _root = EngineObject.Instantiate(Resources.Load<GameObject>("Tree")!);

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// When a segment is missing, FindChild gives null while FindChildByName gives the last object
    /// it reached, here a. Neither searches deeper levels, so b alone is not found under the root.
    /// Inactive objects are found by both.
    /// </summary>
    [Theory]
    [InlineData("a/b", "b", "b")]
    [InlineData("hidden", "hidden", "hidden")]
    [InlineData("a/x", null, "a")]
    [InlineData("a/x/b", null, "a")]
    [InlineData("b", null, null)]
    public void OnlyTheSearchByNameSettlesForPartOfThePath(string path, string? exact, string? partial) =>
        Assert.Equal(
            (exact, partial), (Utility.FindChild(_root, path)?.Name, Utility.FindChildByName(_root, path)?.Name));

    [Fact]
    public void ClearedChildrenGoAtTheEndOfTheFrameAndThenCountAsAbsent()
    {
        // Taken before the clearing, because the test goes on to use the object after it has been
        // destroyed.
        GameObject a = Utility.FindChild(_root, "a")!;

        Utils.ClearAllChild(_root.Transform);
        Assert.Equal(3, _root.Transform.ChildCount);
        _engine.Step();
        // The object is already destroyed, so the call changes nothing and ActiveSelf stays true.
        a.SetActiveEx(false);

        Assert.Equal(0, _root.Transform.ChildCount);
        Assert.True(a.ActiveSelf);
        Assert.Null(Utility.GetComponetInChild<Renderer>(a, "b"));
    }

    [Fact]
    public void TheSizeIsTheLargestActiveRendererOnEachAxis()
    {
        Vector3 wide = Utility.GetComponetInChild<Renderer>(_root, "a/b")!.Bounds.Size;

        Vector3 size = Utility.GetGameObjectSize(_root);

        // The two largest values come from different objects: the width from b and the height from
        // tall, whose Y scale is 3 against 1 for b.
        Assert.Equal(wide.X, size.X, 1e-4f);
        Assert.Equal(3 * wide.Y, size.Y, 1e-4f);
    }

    [Fact]
    public void AStretchedRectIsResetOntoItsAnchorsAndAddedOnlyOnce()
    {
        // The root gets a RectTransform too, so the rect under test has a rect as its parent.
        _root.AddMissingComponent<RectTransform>();
        RectTransform rect = Utility.FindChild(_root, "tall")!.AddMissingComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchoredPosition3D) = (Vector2.Zero, new Vector3(1, 2, 3));

        Utils.ResetRectTransform(rect);

        Assert.Equal((Vector3.Zero, Vector3.One), (rect.AnchoredPosition3D, rect.LocalScale));
        Assert.Same(rect, rect.GameObject.AddMissingComponent<RectTransform>());
    }

    /// <summary>
    /// Ten units map onto a hundred: 5 gives 100 + 50 = 150, and -10 gives 100 - 100 = 0, below the
    /// target range.
    /// </summary>
    [Theory]
    [InlineData(5, 150)]
    [InlineData(-10, 0)]
    public void RangesMapWithoutClamping(float value, float mapped) =>
        Assert.Equal(mapped, Utils.RangeToRange(value, 0, 10, 100, 200));
}
