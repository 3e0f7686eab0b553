/*
 * Checks a single CUIForm and what hangs on it: sorting order, reasons for hiding, component
 * passes, template ownership, listeners, widgets, resolution changes and unit conversion. Forms
 * come from Open, which leaves the root probe empty; probes elsewhere in the form keep their calls
 * from init onwards. Several behaviours are counted in late steps, so the exact number given to
 * Game.Step is part of what is tested.
 */
using AB;
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

public sealed class FormTests : FormTestBase
{
    [Theory]
    [InlineData(false, enFormPriority.Priority3, 2, 3020)]
    [InlineData(false, enFormPriority.Priority3, 100, 3000)]
    [InlineData(false, enFormPriority.Priority3, 105, 3050)]
    [InlineData(true, enFormPriority.Priority3, 2, 13020)]
    [InlineData(true, enFormPriority.Priority0, 1, 10010)]
    [InlineData(true, enFormPriority.Loading, 99, 20990)]
    public void TheSortingOrderReachesCanvasAndComponents(bool overlay, enFormPriority priority, int open, int order)
    {
        CUIForm form = Open("A", overlay: overlay);

        form.SetDisplayOrder(open);
        form.SetPriority(priority);
        // The order is priority * 1000 + (open order % 100) * 10, plus 10000 for an overlay.
        // Loading counts as 10, so an overlay with open order 99 gets 10000 + 10000 + 990 = 20990.
        Assert.Equal((order, order), (form.canvas!.SortingOrder, Probe(form).SortingOrder));

        // The form goes back to the priority it was opened with and keeps the display order set
        // above.
        form.RestorePriority();
        Assert.Equal(form.CalculateSortingOrder(enFormPriority.Priority3, open), form.canvas.SortingOrder);
    }

    [Fact]
    public void AFormIsHiddenWithItsScenesWhileAnyReasonIsLeft()
    {
        CUIForm form = Open("A");
        var scene = new GameObject("Loaded");
        Camera camera = new GameObject().AddComponent<Camera>();
        camera.Transform.SetParent(scene.Transform);
        // The scene is placed under Stage and renamed to the given key, which is why it is later
        // found as Trophy and not as Loaded.
        form.AddRelatedScene(scene, "Trophy");
        (string, bool, bool, bool, int) State() => (
            Probe(form).TakeCalls(), form.IsCanvasEnabled(), form.graphicRaycaster!.Enabled, camera.Enabled,
            camera.GameObject.Layer);

        // Appearing for a reason that is not set does nothing. Then two reasons are set and one is
        // taken away: the probe hears a single hide, and the form stays hidden for the custom
        // reason.
        form.Appear(enFormHideFlag.HideByCustom);
        form.Hide(enFormHideFlag.HideByOtherForm);
        form.Hide(enFormHideFlag.HideByCustom);
        form.Appear(enFormHideFlag.HideByOtherForm);
        Assert.Equal(("hide", false, false, false, 31), State());

        form.Appear(enFormHideFlag.HideByCustom);
        // Removing the last reason brings back canvas, input and scene together. The camera sits
        // on a child of the scene, so its layer, 31 while hidden and 18 while shown, proves that
        // the change reaches descendants.
        Assert.Equal(("appear", true, true, true, 18), State());
        Assert.Equal((true, false), (form.IsRelatedSceneExist("Trophy"), form.IsRelatedSceneExist("Loaded")));
        Assert.Same(scene, Child(form, "Stage/Trophy"));
    }

    [Fact]
    public void ThePassesCallTheActiveComponentsThatWereThereAtTheirStart()
    {
        CUIForm form = Open("A");
        FormProbe asleep = Child(form, "Asleep").GetComponent<FormProbe>()!;
        FormProbe doomed = Child(form, "Stage").AddComponent<FormProbe>();
        FormProbe survivor = Child(form, "Stage").AddComponent<FormProbe>();
        FormProbe? added = null;
        // The root probe is called before those on Stage, so in the first pass it destroys doomed
        // ahead of its turn and adds a component while the pass is running. The ??= keeps the
        // second pass from adding another.
        Probe(form).Updating = () =>
        {
            EngineObject.DestroyImmediate(doomed);
            added ??= Child(form, "Stage").AddComponent<FormProbe>();
        };

        Game.Step(2);

        // Two steps give survivor two updates. The added probe missed the pass it was created in
        // and has one, doomed was gone before its first, and asleep sits on an inactive object.
        Assert.Equal((0, 0, 2, 1), (asleep.Updates, doomed.Updates, survivor.Updates, added!.Updates));
        Assert.Equal((0, 2), (asleep.LateUpdates, survivor.LateUpdates));

        form.Close();
        Game.Step();

        // Being inactive costs asleep its updates but not its open and close. Probes added after
        // the opening get init without open, and doomed was uninitialized when destroyed, so the
        // closing form does not call it again.
        Assert.Equal(
            ["init open close uninit", "init uninit", "init close uninit", "init close uninit"],
            new[] { asleep, doomed, survivor, added }.Select(probe => probe.TakeCalls()));
    }

    [Fact]
    public void AFormHoldsItsTemplateUntilItIsDestroyed()
    {
        CUIForm form = Open("A");
        CAsset template = form.asset.handle!;
        // The open form is the one holder of the template. Its destruction gives the hold back,
        // and the sweep can then drop the template from the cache.
        Assert.Equal(1, template.retainCount);

        form.Close();
        Game.Step();
        ABSystem.ui.bundle.Sweep();

        Assert.DoesNotContain(template, ABSystem.ui.bundle.assetCache.Values);
    }

    [Fact]
    public void AControllersMessageListenersEndWithItsForm()
    {
        CUIForm form = Open("A");
        var heard = new List<string>();
        // A second listener for the same message replaces the first. Closing removes it at once,
        // without waiting for a step, so the dispatch after Close is not heard.
        Probe(form).addMessageListener("Ping", _ => heard.Add("replaced"));
        Probe(form).addMessageListener("Ping", _ => heard.Add("ping"));

        EventDispatcher.Dispatch("Ping");
        form.Close();
        EventDispatcher.Dispatch("Ping");

        Assert.Equal(["ping"], heard);
    }

    [Fact]
    public void ADuplicateLiesOnItsSourceAndJoinsTheForm()
    {
        CUIForm form = Open("A");
        var source = (RectTransform)Child(form, "Ok").Transform;
        // The probe gives the copy a component that can show whether it was joined to the form.
        // Uneven anchors, an off-centre pivot and a scale of 2 would move or resize the copy if
        // any of them were lost.
        source.GameObject.AddComponent<FormProbe>();
        (source.AnchorMax, source.Pivot) = (new Vector2(0.9f, 0.7f), new Vector2(0.2f, 1f));
        (source.AnchoredPosition, source.LocalScale) = (new Vector2(30f, -40f), new Vector3(2f));

        GameObject copy = Probe(form).Instantiate(source.GameObject);

        Assert.Equal(source.ScreenRect(), ((RectTransform)copy.Transform).ScreenRect());
        Assert.Equal((source.Parent, form), (copy.Transform.Parent, copy.GetComponent<FormProbe>()!.myForm));
    }

    [Fact]
    public void AWidgetIsHeldInPlaceForTwoLateSteps()
    {
        CUIForm form = Open("A");
        Transform widget = new GameObject().Transform;
        form.InitializeWidgetPosition(widget.GameObject, Vector3.One);

        // The widget is pushed away before each step. Two steps put it back at One; in the third
        // the hold has run out and the push stays.
        Assert.All([Vector3.One, Vector3.One, Vector3.Zero], expected =>
        {
            widget.Position = Vector3.Zero;
            Game.Step();
            Assert.Equal(expected, widget.Position);
        });
    }

    [Fact]
    public void AWorldSpaceFormReturnsThirtyLateStepsAfterTheLastChangeOfResolution()
    {
        CUIForm form = Open("A"), flat = Open("B");
        form.ChangeRenderMode(RenderMode.WorldSpace);

        Manager.OnScreenResolutionChanged();
        Game.Step(10);
        Manager.OnScreenResolutionChanged();
        // 39 steps have passed since the first change but 29 since the second. The form is still
        // in camera mode, so the second change started the count of thirty again.
        Game.Step(29);
        Assert.Equal(RenderMode.ScreenSpaceCamera, form.GetRenderMode());

        Game.Step();
        Assert.Equal(RenderMode.WorldSpace, form.GetRenderMode());
        Assert.Equal(RenderMode.ScreenSpaceCamera, flat.GetRenderMode());
    }

    [Fact]
    public void TilesAreRebuiltTwoLateStepsAfterAChangeOfResolution()
    {
        GameObject template = Resources.Load<GameObject>("A")!;
        EngineObject.DestroyImmediate(template.GetComponent<GraphicRaycaster>());
        template.AddComponent<TarvixGraphicRaycaster>().raycastMode = TarvixGraphicRaycaster.RaycastMode.Tarvix_tile;
        // Raycaster and event script go onto the template before opening, so that the form finds
        // both when it is set up.
        template.Transform.Find("Ok")!.GameObject.AddComponent<Framework.CUIEventScript>();
        GameObject ok = Child(Open("A"), "Ok");
        // Lets the first tiles be built before the button is moved.
        Game.Step(5);
        Assert.True(ok.IsReachable());

        ((RectTransform)ok.Transform).AnchoredPosition = new Vector2(0f, 550f);
        Manager.OnScreenResolutionChanged();
        Game.Step(2);
        // The tiles still describe the old place after two steps; the rebuild arrives with the
        // third.
        Assert.False(ok.IsReachable());

        Game.Step();
        Assert.True(ok.IsReachable());
    }

    [Theory]
    [InlineData(0f, 50f)]
    [InlineData(1f, 25f)]
    [InlineData(0.5f, 100f)]
    public void LengthsConvertAlongTheMatchedSide(float match, float inForm)
    {
        Screen.SetResolution(800, 1200);
        CUIForm form = Open("A");
        (form.m_referenceResolution, form.canvasScaler!.MatchWidthOrHeight) = (new Vector2(400f, 300f), match);

        form.MatchScreen();

        // The scale is 800 / 400 = 2 by width and 1200 / 300 = 4 by height, so 100 on screen is 50
        // or 25 in the form. A match of 0.5 picks neither side and leaves lengths unconverted.
        Assert.Equal((inForm, 100f), (form.ChangeScreenValueToForm(100f), form.ChangeFormValueToScreen(inForm)));
    }

    [Fact]
    public void AnImageHasOneRecordThatKeepsItsUnloadSwitch()
    {
        CUIForm form = Open("A");
        Image image = Child(form, "Ok").GetComponent<Image>()!;

        form.AddASyncLoadedImage(image, "first", false, true, false);
        form.AddASyncLoadedImage(image, "second", true, false, true);

        // The second call overwrites the path and the outer two flags, but the middle one stays
        // true although false was passed.
        Assert.Equal([new(image, "second", true, true, true)], form.AsyncLoadedImages);
        // The image is made fully transparent while its picture is awaited.
        Assert.Equal(Color.White with { A = 0f }, image.Color);
    }
}
