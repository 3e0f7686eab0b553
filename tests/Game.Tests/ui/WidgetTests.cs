/*
 * Checks the game's own widgets: the paged scroll view and its page bar, progress bars, canvas
 * depth, model views, background scaling, nested scrolling and an invisible pointer catcher. The
 * paging tests begin with the Pages helper, which opens a five-page view, lets it settle on a page
 * and only then records page changes. The others mostly build a bare object, set the widget up by
 * hand and read the resulting geometry. Animated or delayed results are read after stepping
 * frames, while values that a call sets directly are checked at once.
 */
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

public sealed class WidgetTests : FormTestBase
{
    private readonly List<int> _pages = [];

    /// <summary>
    /// Moving right goes back one page and moving left goes on one. On the first and last page an
    /// outward swipe stays put and reports no change. Five pages have four gaps between them, so
    /// each page is 0.25 of the scroll range.
    /// </summary>
    [Theory]
    [InlineData(2, 120f, 1)]
    [InlineData(2, -120f, 3)]
    [InlineData(0, 120f, 0)]
    [InlineData(4, -120f, 4)]
    public void ASidewaysSwipeTurnsOnePageAndTheViewLandsOnIt(int from, float swipeX, int to)
    {
        ScrollViewPage view = Pages(from);
        Vector2 center = view.GameObject.ScreenCenter();

        Game.Play(input => input.Press(center).MoveTo(center + new Vector2(swipeX / 2f, 0f))
            .MoveTo(center + new Vector2(swipeX, 0f)).Release());
        Game.StepSeconds(1f);

        Assert.Equal(to, view.Index);
        Assert.Equal(0.25f * to, view.HorizontalNormalizedPosition, 1e-4f);
        Assert.Equal(from == to ? [] : [to], _pages);
    }

    [Fact]
    public void AnUprightSwipeAndASlowDragSnapToTheNearestPage()
    {
        ScrollViewPage view = Pages(2);
        Vector2 center = view.GameObject.ScreenCenter();

        // Most of this movement is vertical, so its 10 pixels sideways do not turn the page.
        Game.Play(input => input.Press(center).MoveTo(center + new Vector2(-10f, 60f)).Release());
        Game.StepSeconds(1f);
        Assert.Equal(2, view.Index);

        // Dragged most of a page and held still: the last drag event is too old to count as a swipe.
        Game.Play(input => input.Press(center)
            .MoveTo(center + new Vector2(-90f, 0f)).MoveTo(center + new Vector2(-180f, 0f)));
        Game.StepSeconds(0.5f);
        Game.Play(input => input.Release());
        Game.StepSeconds(1f);
        Assert.Equal(3, view.Index);
        Assert.Equal(0.75f, view.HorizontalNormalizedPosition, 1e-4f);
    }

    [Fact]
    public void TheSnapTakesAShareOfTheDistanceEachFrameAndRestsExactlyWithinTheTolerance()
    {
        ScrollViewPage view = Pages(0);
        view.MoveToIndex(3);
        var gaps = new List<float>();
        // The loop ends once the position is exactly 0.75, and the limit of 40 frames keeps a snap
        // that never arrives from hanging the test.
        for (int frame = 0; frame < 40 && view.HorizontalNormalizedPosition != 0.75f; frame++)
        {
            Game.Step();
            gaps.Add(0.75f - view.HorizontalNormalizedPosition);
        }

        // Each frame covers 35 % of what is left, so the first gap is 0.75 * 0.65 = 0.4875. After
        // 10 frames about 0.010 remains and after 15 about 0.0012, which is why the count is given
        // as a range.
        Assert.Equal(0.75f * 0.65f, gaps[0], 1e-3f);
        Assert.Equal(0.75f, view.HorizontalNormalizedPosition);
        Assert.InRange(gaps.Count, 10, 20);
        // The gap before the final one is still at least the tolerance, so the jump to the exact
        // target happens no sooner than allowed.
        Assert.InRange(gaps[^2], ScrollViewPage.ReachedTolerance, 1f);
    }

    [Fact]
    public void PagesWrapBothWaysAndTheTemplateChildIsNoPage()
    {
        ScrollViewPage view = Pages(4);
        view.MoveToNext();
        Assert.Equal(0, view.Index);
        view.MoveToL();
        Assert.Equal((4, 1f), (view.Index, view.closestHorizontalNormalPosition));
        view.MoveToIndex(9);
        Assert.Equal(4, view.Index);

        // With the flag set, one of the five children is the template and is not counted. Four
        // pages leave three gaps, so a page's share grows from 1 / 4 to 1 / 3.
        view.hasPrefabChild = true;
        Assert.Equal((4, 1f / 3f), (view.GetCount(), view.CalcPerNormalPositionLength()));
    }

    [Fact]
    public void ThePageBarAdvancesOnItsTimerAndADragRestartsIt()
    {
        ScrollViewPage view = Pages(0);
        var bar = view.GetComponent<ScrollViewPageBar>()!;
        bar.SetTipsCount(5);
        bar.Play();
        Assert.Equal([true, false, false, false, false], bar.Items.Select(tip => tip.IsOn));

        // The bar turns the page after 3 s; the extra 0.05 s puts the check just past that moment.
        Game.StepSeconds(3.05f);
        Assert.Equal(1, view.Index);

        Game.StepSeconds(2f);
        // Switching absorption off for one frame stands for a drag. By the next check more than 4
        // s have passed since the last turn, yet the page is unchanged because the timer began
        // again; another 1.05 s brings it past 3 s.
        view.canAbsorb = false;
        Game.Step();
        view.canAbsorb = true;
        Game.StepSeconds(2f);
        Assert.Equal(1, view.Index);
        Game.StepSeconds(1.05f);
        Assert.Equal(2, view.Index);

        // The indicators form a toggle group, so the page's one is the only one on.
        Assert.Equal([false, false, true, false, false], bar.Items.Select(tip => tip.IsOn));
        // Lowering the count shortens the list of items but does not remove the indicators already
        // made, so the five remain under Tips beside one other child.
        bar.SetTipsCount(2);
        Assert.Equal(2, bar.Items.Count);
        Assert.Equal(1 + 5, view.Transform.Find("Tips")!.ChildCount);
    }

    /// <summary>
    /// By width, the right edge is the clamped value times 299, one less than the bar's width: 0.5
    /// gives 149.5, 1.5 counts as 1 and -1 as 0. By fill, the rectangle keeps its offsets of 50 and
    /// only the fill amount changes.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, 149.5f, 149f)]
    [InlineData(1.5f, false, 299f, 149f)]
    [InlineData(-1f, false, 0f, 149f)]
    [InlineData(0.25f, true, 50f, 50f)]
    public void TheProgressBarShowsItsValueByWidthOrFill(float value, bool fill, float offsetX, float offsetY)
    {
        var bar = new GameObject("Bar", typeof(RectTransform)).AddComponent<ProgressBar>();
        ((RectTransform)bar.Transform).SizeDelta = new Vector2(300f, 300f);
        var image = new GameObject("Fill", typeof(RectTransform), typeof(Image)).GetComponent<Image>()!;
        (bar.ProgressBarImage, bar.FillFlag) = (image, fill);

        bar.Value = value;

        Assert.Equal(Scalar.Clamp01(value), bar.Value);
        Assert.Equal(new Vector2(offsetX, offsetY), image.RectTransform.OffsetMax);
        Assert.Equal(fill ? bar.Value : 1f, image.FillAmount);
    }

    [Fact]
    public void ADepthHolderKeepsItsCanvasJustAboveItsForm()
    {
        CUIForm form = Open("A");
        GameObject holder = new("Depth", typeof(RectTransform));
        holder.Transform.SetParent(form.Transform, worldPositionStays: false);
        var depth = holder.AddComponent<UIDepth>();
        depth.isUI = true;
        depth.ResetOrder();
        Assert.Equal(form.GetSortingOrder() + 1, holder.GetComponent<Canvas>()!.SortingOrder);

        // Opening another form and then A again may change A's order. The depth is not reset by
        // hand this time, so its canvas has to follow the form by itself.
        Open("B");
        Manager.OpenForm("A", false, true);
        Game.Step();
        Assert.Equal(form.GetSortingOrder() + 1, holder.GetComponent<Canvas>()!.SortingOrder);
        Assert.True(holder.GetComponent<Canvas>()!.OverrideSorting);
    }

    [Fact]
    public void ModelHoldersStandAThousandUnitsApartAndDrawIntoTheirTextures()
    {
        // The counter is static and sets where each holder stands, so it is cleared to make the
        // positions predictable: 21000 for the first and 22000 for the second. The distance keeps
        // one model out of the other's camera.
        Obj3D2UI.seqID = 0;
        Obj3D2UI first = ModelView(), second = ModelView();
        var model = new GameObject("Coin");

        first.SetData(model, 3f, 100f, new Vector3(0f, 0f, 10f), Obj3D2UI.enUI3DType.eParticle);
        second.SetData(null, 3f, 100f, Vector3.Zero, Obj3D2UI.enUI3DType.eNone);

        Assert.Equal(new Vector3(21000f, 20000f, 0f), first.mRootObj!.Transform.Position);
        Assert.Equal(new Vector3(22000f, 20000f, 0f), second.mRootObj!.Transform.Position);
        Assert.Equal("3DUIRoot", first.mRootObj.Transform.Parent!.Name);
        Assert.Equal(("Coin", 8, 3f), (first.mRootObj.Name, first.renderObj!.Layer, first.mCam!.OrthographicSize));
        Assert.Same(first.m_Texture, first.uiImage!.Texture);
        Assert.True(first.m_Texture!.IsRenderTarget);
        Assert.Same(Shader.Find(Obj3D2UI.c_particleShader), first.uiImage.Material.Shader);
        // A null model still gets its holder, but there is nothing to render.
        Assert.Null(second.renderObj);
    }

    /// <summary>
    /// The scale is the screen's height over width, divided by that of 750 x 1334. For 1080 x 2340
    /// this is 2.1667 / 1.7787, about 1.218; a screen of 1080 x 1920 is slightly less tall in
    /// proportion and comes out just below 1.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, 1f)]
    [InlineData(1080, 2340, 1.2180f)]
    [InlineData(1080, 1920, 0.9994f)]
    public void TheBackgroundIsScaledByTheScreensAspect(int width, int height, float scale)
    {
        Screen.SetResolution(width, height);
        var image = new GameObject("Back", typeof(RectTransform), typeof(Image)).GetComponent<Image>()!;
        image.Sprite = Resources.Load<SpriteAtlas>("Atlas/Ui")!.Sprites[0];

        new GameObject("Adapter").AddComponent<SceneBGAdapter>().ChangeBGSize(image);

        Vector2 native = image.Sprite.Rect.Size / image.PixelsPerUnit;
        Assert.Equal(scale, image.RectTransform.SizeDelta.X / native.X, 1e-3f);
        // With both anchors at one point, the size delta is the image's real size and does not
        // depend on its parent, which the ratio above relies on.
        Assert.Equal(image.RectTransform.AnchorMin, image.RectTransform.AnchorMax);
    }

    [Theory]
    [InlineData(60f, 5f, true)]
    [InlineData(5f, 60f, false)]
    public void ADoubleScrollHandsTheDragToTheViewOfItsDirection(float dx, float dy, bool sideways)
    {
        CUIForm form = Open("A");
        GameObject root = Child(form, "Ok");
        var horizontal = root.AddComponent<ScrollView>();
        var vertical = new GameObject("V", typeof(RectTransform)).AddComponent<ScrollView>();
        var router = new GameObject("Router", typeof(RectTransform)).AddComponent<UIDoubleScrollRect>();
        (router.hScroll, router.vScroll) = (horizontal, vertical);
        var drag = new PointerEvent { Delta = new Vector2(dx, dy) };

        // The larger part of the movement decides at the start of the drag, and the other view is
        // disabled until the drag ends. Both must be enabled again afterwards, or the next drag
        // could not choose the other direction.
        router.OnBeginDrag(drag);
        router.OnDrag(drag);
        Assert.Equal((sideways, !sideways), (horizontal.Enabled, vertical.Enabled));

        router.OnEndDrag(drag);
        Assert.True(horizontal.Enabled && vertical.Enabled && UIDoubleScrollRect.IsValid(root));
    }

    [Fact]
    public void AnEmptySelectableCatchesThePointerAndDrawsNothing()
    {
        CUIForm form = Open("A");
        // The form is drawn once before counting, so that any difference in vertices can only come
        // from the catcher.
        Game.Step();
        int before = Screen.LastFrame.Batches.ToArray().Sum(batch => batch.Vertices.Length);
        var catcher = new GameObject("Catcher", typeof(RectTransform)).AddComponent<EmptySelectable>();
        catcher.Transform.SetParent(form.Transform, worldPositionStays: false);
        catcher.RectTransform.SizeDelta = new Vector2(600f, 600f);
        Game.Step();

        Assert.Equal(catcher.Transform, UiGestures.HitAt(catcher.GameObject.ScreenCenter()));
        Assert.Equal(before, Screen.LastFrame.Batches.ToArray().Sum(batch => batch.Vertices.Length));
    }

    private ScrollViewPage Pages(int index)
    {
        CUIForm form = Open("Form/Canvas_Pages");
        var view = Child(form, "Pages").GetComponent<ScrollViewPage>()!;
        Game.Step();
        view.MoveToIndex(index);
        Game.StepSeconds(1f);
        // Listening starts after the move to the first page has settled, so the list holds only
        // the changes a test causes itself.
        view.onPageIndexChange.Add(_pages.Add);
        return view;
    }

    private Obj3D2UI ModelView()
    {
        var view = new GameObject("View", typeof(RectTransform), typeof(RawImage)).AddComponent<Obj3D2UI>();
        // One frame passes so that the component can start before a test gives it data.
        Game.Step();
        return view;
    }
}
