/*
 * Checks the UI helper functions on a small object tree: walking and layering it, scaling,
 * converting points, finding a form and its view size, copying pictures, storing preferences and
 * cleaning texts. Each test gets its own harness and its own instance of the tree, created in that
 * order, and Dispose ends the harness.
 */
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

public sealed class CUIUtilityTests : IDisposable
{
    /// <summary>
    /// A is inactive and holds A1, while B is active, so the tests can tell whether a search enters
    /// inactive branches.
    /// </summary>
    private const string Tree = """
        {
          "children": [
            { "name": "A", "active": false, "children": [{ "name": "A1", "components": { "Image": {} } }] },
            { "name": "B", "components": { "Image": {} } }
          ]
        }
        """;

    private readonly GameHarness _game = new(new HarnessOptions { Files = { ["Tree.template.json"] = Tree } });
    private readonly GameObject _root = EngineObject.Instantiate(Resources.Load<GameObject>("Tree")!);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TreeOperationsReachInactiveDescendantsDepthFirst()
    {
        var found = new Transform[6];
        // Starting at 1 leaves slot 0 to the caller. The root goes into slot 1, then A, A1 and B
        // into slots 2 to 4, and count ends at 5.
        int count = 1;
        CUIUtility.GetComponentsInChildren(_root, found, ref count);
        CUIUtility.SetGameObjectLayer(_root, CUIUtility.c_hideLayer);
        // A null object is accepted and ignored.
        CUIUtility.SetGameObjectLayer(null, CUIUtility.c_hideLayer);

        Assert.Equal(["A", "A1", "B"], found[2..count].Select(transform => transform.Name));
        Assert.All(found[1..count], transform => Assert.Equal(31, transform.GameObject.Layer));
        Assert.Equal("A1", CUIUtility.GetComponentInChildren<Image>(_root)?.Name);

        // The second walk starts at slot 5, stores the root there, and fails on the next object
        // because the array is full. The count has already moved to 6, so it stays changed after
        // the exception.
        Assert.Throws<IndexOutOfRangeException>(() => CUIUtility.GetComponentsInChildren(_root, found, ref count));
        Assert.Equal(6, count);
    }

    [Fact]
    public void ResettingTheScaleUndoesTheAncestorsScale()
    {
        Transform child = _root.Transform.Find("B")!;
        _root.Transform.LocalScale = new Vector3(4f);
        child.LocalScale = new Vector3(2f);

        CUIUtility.ResetUIScale(child.GameObject);

        Assert.Same(_root.Transform, child.Parent);
        // Before the reset the world scale was 4 x 2 = 8. Afterwards the child shows its own 2
        // under the same parent, whose scale is still 4.
        Assert.Equal(new Vector3(2f), child.WorldScale);
    }

    [Fact]
    public void APointOfTheWorldIsFoundUnderAUiRectangle()
    {
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = Screen.Height / 20f; // Ten pixels a unit.
        RectTransform rect = _root.Transform.Find("B")!.GetComponent<RectTransform>()!;
        rect.Position = new Vector3(Screen.Size / 2f, 0f);
        rect.LocalScale = new Vector3(2f);
        var point = new Vector3(3f, -4f, 0f);

        // At ten pixels a unit the point lies (30, -40) pixels from the screen centre, where the
        // rectangle sits. Its scale of 2 halves that to (15, -20) in local units, while the world
        // point below keeps the full distance.
        AssertNear(new Vector2(15f, -20f), CUIUtility.World_To_Vindu_LocalPoint(camera, null, point, rect));
        AssertNear(
            (Screen.Size / 2f) + new Vector2(30f, -40f),
            CUIUtility.World_To_Vindu_WorldPoint(camera, null, point, rect).AsVector2());
        // Without a first camera the point comes back unchanged, even though a second camera and a
        // scaled rectangle are passed.
        AssertNear(point.AsVector2(), CUIUtility.World_To_Vindu_LocalPoint(null, camera, point, rect));
        AssertNear(point.AsVector2(), CUIUtility.WorldToScreenPoint(null, point));
    }

    /// <summary>
    /// The screen is 2 times the reference width and 3 times its height. Matching width divides by
    /// 2, giving 750 by 1500, and matching height divides by 3. A match of 0.5 uses the plain
    /// average 2.5, giving 600 by 1200; a logarithmic blend would give about 612 by 1225. Expand
    /// takes the smaller factor and Shrink the larger, whatever the match value, and a constant
    /// pixel size returns the reference resolution itself.
    /// </summary>
    [Theory]
    [InlineData(ScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 0f, 750f, 1500f)]
    [InlineData(ScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 1f, 500f, 1000f)]
    [InlineData(ScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 600f, 1200f)]
    [InlineData(ScaleMode.ScaleWithScreenSize, ScreenMatchMode.Expand, 1f, 750f, 1500f)]
    [InlineData(ScaleMode.ScaleWithScreenSize, ScreenMatchMode.Shrink, 0f, 500f, 1000f)]
    [InlineData(ScaleMode.ConstantPixelSize, ScreenMatchMode.Expand, 0f, 750f, 1000f)]
    public void TheViewOfTheNearestFormFollowsItsScaler(
        ScaleMode mode, ScreenMatchMode matchMode, float match, float width, float height)
    {
        Screen.SetResolution(1500, 3000);
        GameObject inactive = _root.Transform.Find("A")!.GameObject;
        inactive.AddComponent<CUIForm>().m_referenceResolution = new Vector2(750f, 1000f);
        // A scaler already on the object is reused, since the view size has to follow the one the
        // form works with.
        CanvasScaler scaler = inactive.GetComponent<CanvasScaler>() ?? inactive.AddComponent<CanvasScaler>();
        (scaler.ScaleMode, scaler.ScreenMatchMode, scaler.MatchWidthOrHeight) = (mode, matchMode, match);

        // The search climbs from A1 to its parent and accepts the form there although that object
        // is inactive. B has no form above it and gives null.
        CUIForm form = CUIUtility.GetFormScript(_root.Transform.Find("A/A1"))!;

        AssertNear(new Vector2(width, height), CUIUtility.GetViewSize(form));
        Assert.Null(CUIUtility.GetFormScript(_root.Transform.Find("B")));
    }

    [Fact]
    public void AnImageCopiesASpecialMaterialAndKeepsItsOwnMaskState()
    {
        Image image = _root.GetComponentInChildren<Image>()!;
        image.Material = new Material(Shader.Default);
        image.Material.SetFloat("_Stencil", 3f);
        SpriteRenderer source = new GameObject("Source").AddComponent<SpriteRenderer>();
        source.Sprite = Resources.Load<Sprite>("Atlas/Board#Color1");
        source.Material = new Material(Shader.Find("UI/Default_Grey"));

        CUIUtility.SetImageSprite(image, source.GameObject, isShowSpecMatrial: true);
        Assert.Same(source.Sprite, image.Sprite);
        Assert.Same(source.Material.Shader, image.Material.Shader);
        // The image takes over the source's shader but keeps its own stencil value of 3, and the
        // source stays at 0, so the two must not share one material.
        Assert.Equal((3f, 0f), (image.Material.GetFloat("_Stencil"), source.Material.GetFloat("_Stencil")));

        // The plain sprite shader does not count as special, so the image goes back to the default
        // material.
        source.Material.Shader = Shader.Find("Sprites/Default");
        CUIUtility.SetImageSprite(image, source.GameObject, isShowSpecMatrial: true);
        Assert.Same(Material.Default, image.Material);

        // An object with no picture leaves the current sprite in place, whereas null clears it.
        CUIUtility.SetImageSprite(image, _root);
        Assert.NotNull(image.Sprite);
        CUIUtility.SetImageSprite(image, null);
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void PreferencesAreOnlyWrittenWhenTheyChange()
    {
        // Zero and the empty string equal what a missing key reads as, so nothing is written, and
        // HasKey cannot tell whether they were ever set.
        CUIUtility.SetIntValueToPlayerPrefeb("number", 0);
        CUIUtility.SetStringValueToPlayerPrefeb("text", "");
        Assert.False(Preferences.HasKey("number") || Preferences.HasKey("text"));

        CUIUtility.SetIntValueToPlayerPrefeb("number", 7);
        CUIUtility.SetStringValueToPlayerPrefeb("text", "a");
        Assert.Equal((7, "a"), (Preferences.GetInt("number"), Preferences.GetString("text")));
    }

    [Fact]
    public void TextsLoseEmojiAndMarkupAndSurviveAStrayBrace()
    {
        // The bar, the tags, the line break and both emoji go, while the space and the accented
        // letter stay.
        Assert.Equal("abc é", CUIUtility.RemoveEmoji("a|b<i>c</i>\n\U0001F389\U0001F680 é"));
        Assert.Equal("b a", CUIUtility.StringReplace("{1} {0}", "a", "b"));
        // A stray brace is a format error, so the template is returned unfilled instead of an
        // exception being thrown.
        Assert.Equal("{0} }", CUIUtility.StringReplace("{0} }", "a"));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
