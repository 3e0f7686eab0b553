/*
 * Checks how canvases are sized, placed, faded and clipped, and that what is drawn agrees with
 * what a pointer hits. Each test builds a small tree with Add and AddImage from the base class,
 * then compares DrawVertices or DrawFrame with Raycast, HitAt or the point conversions. The
 * expected numbers rest on a screen of 540 by 960 and on an image that is 100 by 100 and centred
 * in its parent unless a test changes it.
 */
using Engine.UI;

namespace Quorvane.Tests;

public sealed class CanvasTests : DrawingTest
{
    /// <summary>
    /// The figures follow from a reference size of 750 by 1334. At 1500 by 667 the width asks for
    /// scale 2 and the height for 0.5; matching halfway gives their geometric mean, 1, where a
    /// plain average would give 1.25. Expand takes the smaller scale and Shrink the larger.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, ScreenMatchMode.MatchWidthOrHeight, 0f, 750f, 1333.333f)]
    [InlineData(1080, 1920, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 750.187f, 1333.667f)]
    [InlineData(1080, 1920, ScreenMatchMode.MatchWidthOrHeight, 1f, 750.375f, 1334f)]
    [InlineData(1500, 667, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1500f, 667f)]
    [InlineData(1500, 667, ScreenMatchMode.Expand, 0f, 3000f, 1334f)]
    [InlineData(1500, 667, ScreenMatchMode.Shrink, 0f, 750f, 333.5f)]
    public void TheScalerSizesTheCanvasToTheScreen(
        int width, int height, ScreenMatchMode mode, float match, float canvasWidth, float canvasHeight)
    {
        CanvasScaler scaler = Add<Canvas>().GameObject.AddComponent<CanvasScaler>();
        (scaler.ScreenMatchMode, scaler.MatchWidthOrHeight) = (mode, match);

        Screen.SetResolution(width, height);
        Harness.Step();

        var rect = (RectTransform)scaler.Transform;
        AssertNear(new Vector2(canvasWidth, canvasHeight), rect.Size);
        // Whatever size the canvas has in its own units, it must still cover the whole screen.
        AssertNear(Screen.Area, rect.ScreenRect());
    }

    [Fact]
    public void AWorldCanvasKeepsItsPlaceAndIsDrawnAndHitThroughTheCamera()
    {
        Add<EventSystem>();
        Camera camera = Add<Camera>();
        (camera.GameObject.Tag, camera.OrthographicSize) = (Camera.MainTag, Screen.Height / 200f);
        Canvas canvas = Add<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.GameObject.AddComponent<GraphicRaycaster>();
        (canvas.Transform.Position, canvas.Transform.LocalScale) = (new Vector3(1, 2, 5), new Vector3(0.005f));
        Image image = AddImage(canvas);
        camera.Transform.Position = Vector3.UnitY;

        // The orthographic size makes 100 pixels of one world unit. The canvas is one unit right
        // of and one above the camera, hence the offset of 100, and the image is 100 * 0.005 = 0.5
        // units wide, hence 50 pixels.
        Vector2 centre = Screen.Size / 2f + new Vector2(100);
        AssertNear(new Rect(centre - new Vector2(25), new Vector2(50)), BoxAround(DrawVertices()));
        Assert.Same(image.Transform, UiGestures.HitAt(centre + new Vector2(24)));
        Assert.Null(UiGestures.HitAt(centre + new Vector2(26)));

        // A camera that draws no layer must also stop the canvas from being hit, or something
        // unseen would take the pointer.
        camera.CullingMask = 0;
        Assert.Empty(DrawFrame());
        Assert.Null(UiGestures.HitAt(centre));
    }

    [Theory]
    [InlineData(RenderMode.ScreenSpaceOverlay)]
    [InlineData(RenderMode.ScreenSpaceCamera)]
    public void CornersAndScreenPointsAgreeUnderATurnedAndScaledParent(RenderMode mode)
    {
        Canvas canvas = Add<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080f, 1920f);
        Camera camera = Add<Camera>();
        camera.Transform.Position = new Vector3(7f, -3f, -10f);
        (canvas.RenderMode, canvas.WorldCamera) = (mode, camera);
        RectTransform parent = Add<RectTransform>(canvas);
        (parent.LocalEulerAngles, parent.LocalScale) = (new Vector3(0f, 0f, 90f), new Vector3(4f, 2f, 1f));
        RectTransform child = AddImage(parent).RectTransform;
        (child.AnchoredPosition, child.SizeDelta) = (new Vector2(30f, 0f), new Vector2(20f, 40f));

        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // The child spans 20 to 40 by -20 to 20 in its parent. Scaled by 4 and 2, turned by 90
        // degrees and halved by the scaler, its first corner (20, -20) becomes (80, -40), (40,
        // 80), then (20, 40) from the screen centre (270, 480).
        Vector2[] onScreen = [new(290f, 520f), new(250f, 520f), new(250f, 560f), new(290f, 560f)];
        Assert.All(corners, (corner, i) =>
            AssertNear(onScreen[i], ScreenSpace.WorldToScreenPoint(canvas.EventCamera, corner)));
        AssertNear(new Rect(250f, 520f, 40f, 40f), BoxAround(DrawVertices()));

        Assert.True(child.ScreenToLocalPoint(onScreen[0], canvas.EventCamera, out Vector2 local));
        AssertNear(child.Rect.Min, local);
        Assert.True(child.ScreenToWorldPoint(onScreen[2], canvas.EventCamera, out Vector3 world));
        Assert.True(Vector3.Distance(corners[2], world) < 0.001f);

        // A zero scale cannot be inverted, so no local point exists and the method reports false.
        parent.LocalScale = Vector3.Zero;
        Assert.False(child.ScreenToLocalPoint(onScreen[0], canvas.EventCamera, out _));
    }

    [Fact]
    public void GroupsFadeAndShieldTheirSubtreeEvenAcrossACanvasThatSortsItself()
    {
        CanvasGroup outer = Add<CanvasGroup>(Add<Canvas>());
        Canvas nested = Add<Canvas>(outer);
        nested.OverrideSorting = true;
        CanvasGroup inner = Add<CanvasGroup>(nested);
        Image image = AddImage(inner);
        (outer.Alpha, inner.Alpha, outer.BlocksRaycasts) = (0.5f, 0.4f, false);
        // Alphas multiply through the nested canvas: 0.5 * 0.4 = 0.2, and 0.2 * 255 is 0x33. The
        // colour bytes carry it as well as the alpha byte.
        Assert.Equal(0x33333333u, DrawVertices()[0].Tint);
        Assert.False(image.Raycast(Screen.Area.Center, null));

        // The inner group now counts alone, so the tint is 0.4 * 255 = 0x66 and the outer group no
        // longer turns raycasts away.
        inner.IgnoreParentGroups = true;
        Assert.Equal(0x66666666u, DrawVertices()[0].Tint);
        Assert.True(image.Raycast(Screen.Area.Center, null));

        // A fully faded group must give no batches at all, not transparent ones.
        inner.Alpha = 0f;
        Assert.Empty(DrawFrame());
    }

    [Fact]
    public void NestedMasksCutDrawingAndHitsToWhatTheyShare()
    {
        Canvas canvas = Add<Canvas>();
        RectMask inner = Add<RectMask>(Add<RectMask>(canvas));
        inner.Transform.LocalPosition = new Vector3(60f, 0f, 0f);
        Image image = AddImage(inner);
        image.RectTransform.SizeDelta = new Vector2(500f);
        // Its lower edge is at 480 + 101 - 50 = 531, just above the masks' upper edge at 530, so
        // it must add no batch.
        AddImage(inner, "scrolledAway").Transform.LocalPosition = new Vector3(0f, 101f, 0f);
        AddImage(canvas);

        // The outer mask covers x from 220 to 320 and the inner one 280 to 380, so they share 280
        // to 320. The image outside the masks keeps the whole screen.
        Assert.Equal([new Rect(280f, 430f, 40f, 100f), Screen.Area], DrawFrame().Select(batch => batch.State.Clip));
        Assert.Equal([false, true, false], [Hits(275f), Hits(300f), Hits(325f)]);

        // A canvas that sorts itself leaves the masks above it, for hits as well as for drawing.
        image.GameObject.AddComponent<Canvas>().OverrideSorting = true;
        Assert.Equal(Screen.Area, DrawFrame()[^1].State.Clip);
        Assert.True(Hits(325f));

        bool Hits(float x) => image.Raycast(new Vector2(x, 480f), null);
    }
}
