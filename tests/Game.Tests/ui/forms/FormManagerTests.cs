/*
 * Exercises CUIManager in a started game: opening, closing, grouping, covering, sorting, pooling
 * and releasing forms. A test opens forms, sets switches on a form or on its loaded template, lets
 * Game.Step run a frame, then reads the list through Paths, the sorting orders and the calls noted
 * by the probes. An ordinary close has two stages, OnClose at once and removal, announcement and
 * sorting at the next step, so several tests assert on both sides of a step. TakeCalls empties the
 * probe, so each reading covers the time since the previous one.
 */
using System.Runtime.CompilerServices;
using AB;
using Engine.UI;
using Framework;
using Vindu;

namespace Quorvane.Tests;

public sealed class FormManagerTests : FormTestBase
{
    [Fact]
    public void ACloseIsHeardOnceAndCompletedAndAnnouncedAtTheNextStep()
    {
        var announced = new List<string>();
        EventRouter.Instance.AddEventHandler<string>("UI_FORM_CLOSED", announced.Add);
        // A is opened through the manager because Open would empty its probe, and the init and
        // open calls are part of what is checked below.
        CUIForm a = Manager.OpenForm("A"), b = Open("B"), c = Open("C");
        FormProbe probe = Probe(a);

        Manager.CloseForm("A");
        Manager.CloseForm(a);
        Manager.CloseForm(b.GetSequence());
        // Closing by path minds the case of letters, so this leaves C open.
        Manager.CloseForm("c");

        // Two requests for A gave one close. The closed forms keep their places until the step, so
        // C still has the third order, 3000 + 3 * 10, although lookups by path and by sequence
        // already answer null.
        Assert.Equal(("init open close", "ABC", 3030), (probe.TakeCalls(), Paths(), c.GetSortingOrder()));
        Assert.Empty(announced);
        Assert.Null(Manager.GetForm<FormProbe>("A"));
        Assert.Null(Manager.GetForm(b.GetSequence()));
        Assert.Same(c, Manager.GetFormByInstanceID(c.GameObject.InstanceId));

        Game.Step();

        Assert.Equal(["A", "B"], announced);
        // With A and B gone, C counts as the first form: 3000 + 1 * 10.
        Assert.Equal(("uninit", "C", 3010), (probe.TakeCalls(), Paths(), c.canvas!.SortingOrder));
        Assert.True(a.IsDestroyed);
    }

    // The recount before the sort: with a recount after it, a reopened A would share B's order, stay below it in the
    // list and then be drawn above it, while B, still the list's top, took the input.
    [Theory]
    [InlineData(false, true, "AB")]
    [InlineData(true, false, "AB")]
    [InlineData(true, true, "BA")]
    public void AReopenGivesNoSecondOpenAndRaisesOnlyASingleton(bool reopen, bool singleton, string stack)
    {
        CUIForm a = Open("A");
        Open("B");
        a.m_isSingleton = singleton;

        Assert.Same(a, Manager.OpenForm("A", bReopen: reopen));
        Game.Step();

        Assert.Equal(("", stack), (Probe(a).TakeCalls(), Paths()));
        // Orders are counted again from the list, so the lower form has 3010 and the upper 3020 in
        // all three rows. The form with the higher order must also be the one whose button the
        // pointer reaches.
        Assert.Equal([3010, 3020], Manager.GetForms().Select(form => form.canvas!.SortingOrder));
        CUIForm drawnInFront = Manager.GetForms().MaxBy(form => form.canvas!.SortingOrder)!;
        Assert.True(Child(drawnInFront, "Ok").IsReachable());
    }

    [Theory]
    [InlineData(false, "close uninit", "B")]
    [InlineData(true, "close", "BA")]
    public void AFormClosedAndOpenedInOneFrameStaysOnlyWhenReopened(bool reopen, string calls, string stack)
    {
        CUIForm a = Open("A");
        Open("B");
        Game.Step();

        Manager.CloseForm("A");
        // The closing instance is handed back in both rows. Without reopen the pending close
        // stands and the step destroys the form. With reopen the close is cancelled, but OnClose
        // has already run and no open follows it, and the form ends above B.
        Assert.Same(a, Manager.OpenForm("A", bReopen: reopen));
        Assert.Equal(!reopen, a.IsNeedClose());
        Game.Step();

        Assert.Equal((calls, stack), (Probe(a).TakeCalls(), Paths()));
    }

    [Fact]
    public void AFormClosesTheOthersOfItsGroup()
    {
        CUIForm a = Open("A"), c = Open("C");
        // The assignment runs through B's template to A, putting both in group 2. The template has
        // to change before B is opened, as the group is compared during that opening.
        a.m_group = Resources.Load<GameObject>("B")!.GetComponent<CUIForm>()!.m_group = 2;
        c.m_group = 1;

        Open("B");
        // OnClose of A runs inside the opening of B; A leaves the list at the step. C, in group 1,
        // is untouched.
        Assert.Equal("close", Probe(a).TakeCalls());
        Game.Step();

        Assert.Equal("CB", Paths());
    }

    // The letters name the switches of the forms A, B and C, bottom to top: m modal, u hides those under it,
    // d input disabled, k always visible, h hidden for its own reason.
    [Theory]
    [InlineData("m", "m", "m", "ABC", "C")]
    [InlineData("m", "m", "", "ABC", "BC")]
    [InlineData("m", "md", "", "ABC", "AC")]
    [InlineData("m", "u", "", "BC", "BC")]
    [InlineData("m", "muh", "", "AC", "AC")]
    [InlineData("k", "", "u", "AC", "AC")]
    [InlineData("", "ku", "mu", "BC", "C")]
    public void VisibilityAndInputFollowTheFormsAbove(string a, string b, string c, string visible, string takingInput)
    {
        foreach ((string path, string switches) in new[] { ("A", a), ("B", b), ("C", c) })
        {
            // These four switches go onto the template, so the form made from it has them from the
            // start. The h switch is applied to the opened form instead.
            CUIForm template = Resources.Load<GameObject>(path)!.GetComponent<CUIForm>()!;
            (template.m_isModal, template.m_hideUnderForms) = (switches.Contains('m'), switches.Contains('u'));
            (template.m_disableInput, template.m_alwaysKeepVisible) = (switches.Contains('d'), switches.Contains('k'));
            Open(path).SetActive(!switches.Contains('h'));
        }

        Game.Step();

        // Some rows traced: in m, md, "" the input-disabled B does not block A, so A and C take
        // input. In m, muh, "" the inactive B neither hides nor blocks A. In k, "", u form C hides
        // B but not A, which is kept visible.
        Assert.Equal(visible, Paths(form => form.canvas!.IsVisible));
        Assert.Equal(takingInput, Paths(form => form.graphicRaycaster!.Enabled));
    }

    [Fact]
    public void ACoveredFormReturnsInTheStepThatRemovesItsCover()
    {
        CUIForm a = Open("A"), b = Open("B"), c = Open("C");
        Game.Step();
        b.SetHideUnderForm(true);
        Game.Step();
        Assert.Equal("hide", Probe(a).TakeCalls());

        // B leaves through the manager while C's object is destroyed without telling it. One step
        // has to drop both from the list and show A again, not leave A hidden for a further frame.
        b.Close();
        EngineObject.DestroyImmediate(c.GameObject);
        Game.Step();

        Assert.Equal(("appear", "A"), (Probe(a).TakeCalls(), Paths()));
        Assert.True(Child(a, "Ok").IsReachable());
    }

    [Fact]
    public void PriorityAndOverlayOutrankTheOrderOfOpening()
    {
        Resources.Load<GameObject>("B")!.GetComponent<CUIForm>()!.m_priority = enFormPriority.Loading;
        CUIForm a = Open("A", overlay: true), b = Open("B"), c = Open("C");
        Game.Step();

        // Orders are 3030 for C, 10020 for B (Loading adds 10000 where the usual priority adds
        // 3000) and 13010 for A (overlay adds 10000 to 3010), which gives CBA from bottom to top.
        Assert.Equal("CBA", Paths());
        Assert.Equal((10020, 13010), (Manager.GetMaxSortingOrder(false), Manager.GetMaxSortingOrder(true)));
        Assert.Equal((null, Manager.uiCamera), (a.GetCamera(), b.GetCamera()));
        Assert.Same(a, Manager.GetTopForm(containNonRaycaster: false));

        a.m_isExceptionOfRaycastSorting = true;
        Assert.Equal((c, a), (Manager.GetTopForm(false), Manager.GetTopForm(true)));
        b.m_isExceptionOfRaycastSorting = true;
        Assert.Same(b, Manager.GetTopForm(false));
    }

    [Fact]
    public void PastAHundredFormsTheOpenOrderStartsItsPriorityBandAgain()
    {
        CUIForm[] forms = [.. Enumerable.Range(0, 105).Select(number => Open($"{number}"))];
        Game.Step();

        // The order within a band is the open order modulo 100, times 10: form 99 has open order
        // 100 and gets 3000, form 104 has 105 and gets 3050. This keeps a long stack from running
        // into the next priority's band at 4000.
        Assert.Equal((100, 3000), (forms[99].m_openOrder, forms[99].GetSortingOrder()));
        Assert.Equal(3050, forms[104].GetSortingOrder());
        // Forms 0 and 100 have open orders 1 and 101 and so share 3010; the lower open order comes
        // first.
        Assert.Equal([forms[99], forms[0], forms[100]], Manager.GetForms().Take(3));
        Assert.All(Manager.GetForms(), form => Assert.InRange(form.GetSortingOrder(), 3000, 3990));

        Manager.OpenForm("0", bReopen: true);
        Game.Step();

        // Form 0 moves to the end and the others each move down by one, so form 100 now has open
        // order 100, hence 3000 and the bottom place.
        Assert.Equal((105, 3050), (forms[0].m_openOrder, forms[0].GetSortingOrder()));
        Assert.Same(forms[100], Manager.GetForms()[0]);
    }

    [Fact]
    public void APooledFormComesBackAsTheSameInstance()
    {
        CUIForm a = Open("A", pooled: true);
        a.Close();
        Game.Step();
        // A pooled form is hidden rather than uninitialized, and it no longer counts as open.
        Assert.Equal(("close hide", false), (Probe(a).TakeCalls(), Manager.HasForm()));

        // Unlike closing by path, the search of the pool ignores case. The reused form gets open
        // but no second init.
        Assert.Same(a, Manager.OpenForm("a"));
        Game.Click(Child(a, "Ok"));
        Assert.Equal("open appear click", Probe(a).TakeCalls());

        Manager.CloseAllForm(closeImmediately: true, clearFormPool: true);
        Assert.Equal("close hide uninit", Probe(a).TakeCalls());
        Assert.NotSame(a, Manager.OpenForm("A"));
    }

    [Fact]
    public void AClosedFormsTemplateStaysCachedUntilTheSweepAndItsPicturesGoAfterIt()
    {
        (WeakReference<Sprite> picture, Rect shown) = OpenPicture();
        Manager.CloseForm("Picture");
        Game.Step();

        // The form is destroyed by now, but its template is still cached and refers to the
        // picture, so dropping unheld assets must not free it.
        Game.ForgetUnheldAssets();
        Assert.True(IsAlive(picture));
        Assert.Contains("ePrefab_picture", ABSystem.ui.bundle.assetCache.Keys);

        // Five seconds are enough for the timed sweep to drop the template; after that nothing
        // holds the picture.
        Game.StepSeconds(5f);
        Game.ForgetUnheldAssets();

        Assert.DoesNotContain("ePrefab_picture", ABSystem.ui.bundle.assetCache.Keys);
        Assert.False(IsAlive(picture));
        Assert.Equal(shown, OpenPicture().Shown);
    }

    [Fact]
    public void ClosingAllSparesTheExceptionsAndTheFormsThatNeverClose()
    {
        CUIForm a = Open("A"), b = Open("B"), c = Open("C");
        b.m_isAlwaysExit = true;
        // C opens another form from inside its own OnClose, while the manager is closing them all.
        // That newcomer must survive the pass.
        Probe(c).Closing = () => Open("0");

        Manager.CloseAllForm(["A"], closeImmediately: true);

        Assert.Equal(("AB0", "", ""), (Paths(), Probe(a).TakeCalls(), Probe(b).TakeCalls()));
        // C no longer counts, so the newcomer is third: 3000 + 3 * 10.
        Assert.Equal(3030, Manager.GetMaxSortingOrder(containOverlay: true));
    }

    [Theory]
    [InlineData("Form/Nowhere", "no form template 'Form/Nowhere'")]
    [InlineData("Widgets/Toast", "'Widgets/Toast' has no CUIForm")]
    public void APathThatNamesNoFormIsAClearErrorAndChangesNothing(string path, string explanation)
    {
        int sequence = Open("A").GetSequence();
        int objects = EngineObject.FindAll<Transform>().Count();

        Assert.Contains(explanation, Assert.Throws<ContentException>(() => Manager.OpenForm(path)).Message);

        Assert.Equal(("A", objects), (Paths(), EngineObject.FindAll<Transform>().Count()));
        // The failed opening used up neither a sequence number nor an open order: B gets the
        // number right after A's and the second place.
        Assert.Equal((sequence + 1, 2), (Open("B").GetSequence(), Manager.GetFormOpenOrder(sequence + 1)));
    }

    [Fact]
    public void WorkThatAnErrorInterruptsIsDoneInTheNextStep()
    {
        int sorts = 0;
        Manager.onFormSorted += _ => sorts++;
        EventRouter.Instance.AddEventHandler<string>("UI_FORM_CLOSED", _ => throw new InvalidOperationException());
        Open("A").Close();
        CUIForm b = Open("B");

        Game.Step();
        // The throwing listener cut the step short: A is still listed and no sort has happened.
        Assert.Equal(("AB", 0), (Paths(), sorts));
        Game.Step(3);

        // The following steps finish the removal and sort once. A single error in three more steps
        // shows that the announcement is not repeated.
        Assert.Equal(("B", 1, 3010), (Paths(), sorts, b.GetSortingOrder()));
        Assert.Single(Game.TakeErrors());
    }

    [Fact]
    public void DisablingInputSilencesEveryForm()
    {
        CUIForm a = Open("A");
        GameObject ok = Child(a, "Ok");

        Manager.DisableInput();
        Game.Play(input => input.Click(ok.ScreenCenter()));
        Manager.EnableInput();
        Game.Click(ok);

        // One click is noted for two made: the one during the disabled time is dropped, not kept
        // for later.
        Assert.Equal("click", Probe(a).TakeCalls());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void ARectangleIsMeasuredFromTheScreensTopLeft(float flip)
    {
        Screen.SetResolution(750, 1000);
        var ok = (RectTransform)Child(Open("A"), "Ok").Transform;
        (ok.AnchoredPosition, ok.LocalScale) = (new Vector2(25f, 300f), new Vector3(flip, flip, 1f));
        Game.Step();

        Rect rect = Manager.GetRect(ok.GameObject);

        // The button's centre is 25 right of and 300 above the screen's middle (375, 500), so 400
        // from the left and 200 from the top. Its size of 200 by 100 puts the corner at (300,
        // 150). A scale of -1 swaps the corners and must not give a negative size.
        Assert.Equal(new Rect(300f, 150f, 200f, 100f), new Rect(Vector2.Round(rect.Min), Vector2.Round(rect.Size)));
        Assert.Equal(default, Manager.GetRect(new GameObject()));
    }

    /// <summary>
    /// The folder and the extension are cut off. A dot in a folder name, as in v1.2, is no
    /// extension, and a name that starts with its single dot is kept whole, since cutting there
    /// would leave nothing.
    /// </summary>
    [Theory]
    [InlineData("Form/Canvas_LoadingForm", "Canvas_LoadingForm")]
    [InlineData("ui/v1.2/Canvas_Shop.prefab", "Canvas_Shop")]
    [InlineData(".hidden", ".hidden")]
    public void AFormsNameIsItsFileName(string path, string name) => Assert.Equal(name, Manager.GetFormName(path));

    [Fact]
    public void AStepWithNothingToSettleAllocatesNothing()
    {
        Open("A");
        // These steps settle the opening and get first-time allocations out of the way before the
        // measurement.
        Game.Step(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Manager.Update();
        Manager.LateUpdate();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    // Apart, so that no local of the test keeps the picture alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<Sprite> Picture, Rect Shown) OpenPicture()
    {
        Sprite picture = Open("Picture").RequirePart<Image>("Background").Sprite!;
        return (new(picture), picture.Rect);
    }

    /// <summary>
    /// Kept out of line because TryGetTarget produces a strong reference, which could otherwise
    /// live on in the frame of the test and keep the picture from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsAlive(WeakReference<Sprite> picture) => picture.TryGetTarget(out _);
}
