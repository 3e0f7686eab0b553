/*
 * Checks which objects hear of a press, drag, drop, hover or scroll, and in what order. The
 * constructor lays out probes on Root: A with an Icon inside, B beside it, and a List holding a
 * Row. Probes write their name and the event to the shared _heard list, so one comparison covers
 * both the receivers and the order. Harness.Play feeds pointer input at the points in Places.
 * xUnit builds a new instance for each case, so the list starts empty.
 */
using Engine.UI;

namespace Quorvane.Tests;

public sealed class PointerRoutingTests : UiTestBase
{
    /// <summary>
    /// The points are screen positions that match the areas set up in the constructor. Row lies in
    /// List, which starts at y 200, so Row covers y 200 to 300 and all three of its points are
    /// inside it. Outside is over none of the boxes. The keys must not contain spaces, because the
    /// paths are split at them.
    /// </summary>
    private static readonly Dictionary<string, Vector2> Places = new()
    {
        ["A"] = new(20, 20),
        ["A+5"] = new(25, 20),
        ["Icon"] = new(80, 80),
        ["B"] = new(150, 50),
        ["Row"] = new(50, 250),
        ["Row+5"] = new(50, 255),
        ["Row+30"] = new(50, 280),
        ["Outside"] = new(500, 900),
    };

    private readonly List<string> _heard = [];
    private readonly PressProbe _a;

    public PointerRoutingTests()
    {
        _a = Listen<PressProbe>(Root, "A", new Rect(0, 0, 100, 100));
        // Icon has no press handler, so a press on it goes up to A.
        AddBox(_a, "Icon", new Rect(60, 60, 40, 40));
        Listen<PressProbe>(Root, "B", new Rect(100, 0, 100, 100));
        DragProbe list = Listen<DragProbe>(Root, "List", new Rect(0, 200, 200, 200));
        Listen<PressProbe>(list, "Row", new Rect(0, 0, 200, 100));
    }

    /// <summary>
    /// Without a drag handler above it, A still clicks after the pointer has left and come back, as
    /// long as the release is over A or its child. Row is inside a draggable List: 5 units are too
    /// few to start a drag, but 30 start one, and then the click is lost even when the release is
    /// back on Row. On release the order is up, drop, end.
    /// </summary>
    [Theory]
    [InlineData("A", "A down, A up, A click")]
    [InlineData("Icon", "A down, A up, A click")]
    [InlineData("A Icon", "A down, A up, A click")]
    [InlineData("A B", "A down, A up")]
    [InlineData("A Outside A+5", "A down, A up, A click")]
    [InlineData("Outside A", "")]
    [InlineData("Row Row+5", "Row down, Row up, Row click")]
    [InlineData("Row Row+30 Row", "Row down, List begin, List drag, List drag, Row up, Row drop, List end")]
    [InlineData("Row B", "Row down, List begin, List drag, Row up, B drop, List end")]
    public void APressIsRoutedByWhereItGoes(string path, string expected)
    {
        Harness.Play(input => input.Drag([.. path.Split(' ').Select(name => Places[name])]));

        Assert.Equal(expected, string.Join(", ", _heard));
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameClicks()
    {
        // Both changes fall into the same frame, so looking only at the button's state at the end
        // of it would miss the press.
        Harness.Play(input => input.MoveTo(Places["A"]).Then(state =>
        {
            state.SetPointerDown(true);
            state.SetPointerDown(false);
        }));

        Assert.Equal(["A down", "A up", "A click"], _heard);
    }

    [Fact]
    public void HoverFollowsTheAncestorsAndTheWheelBubbles()
    {
        // The hover probes are second components on objects that already have a name and a place,
        // and they report to the same list.
        foreach (string name in (string[])["A", "Icon", "B"])
        {
            GameObject.Find(name)!.AddComponent<HoverProbe>().Heard = _heard;
        }

        // Moving from Icon to A leaves only Icon, as the pointer is still within A, so A is not
        // entered twice.
        Harness.Play(input => input.MoveTo(Places["Icon"]).MoveTo(Places["A"]).MoveTo(Places["B"]));
        Harness.Play(input => input.MoveTo(Places["Row"]).Scroll(Vector2.UnitY));
        Assert.True(EventSystem.IsPointerOverUi);
        Harness.Play(input => input.MoveTo(Places["Outside"]));

        Assert.False(EventSystem.IsPointerOverUi);
        Assert.Equal("A enter, Icon enter, Icon exit, A exit, B enter, B exit, List scroll", string.Join(", ", _heard));
    }

    [Fact]
    public void DeactivatingTheEventSystemEndsThePressAndStopsAllInput()
    {
        Harness.Play(input => input.Press(Places["A"]));
        // Switching off while A is held gives it an up but no click.
        Events.GameObject.SetActive(false);
        // This ends with the pointer held down over B, so the release after switching on again has
        // no press to end and is not heard.
        Harness.Play(input => input.Release().Click(Places["B"]).Press(Places["B"]));
        Assert.False(EventSystem.IsPointerOverUi);
        Events.GameObject.SetActive(true);
        Harness.Play(input => input.Release().Click(Places["B"]));

        Assert.Equal(["A down", "A up", "B down", "B up", "B click"], _heard);
    }

    [Fact]
    public void AnObjectDestroyedUnderThePointerHearsNoMoreAndPassesNoClickOn()
    {
        Harness.Play(input => input.Press(Places["A"]));
        EngineObject.DestroyImmediate(_a.GameObject);
        // The newcomer takes the same place before the release, yet hears neither up nor click
        // because it did not get the press.
        Listen<PressProbe>(Root, "New", new Rect(0, 0, 100, 100));
        Harness.Play(input => input.Release());

        Assert.Equal(["A down"], _heard);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOthersStillRun()
    {
        Button button = Add<Button>(Root, "Broken", new Rect(300, 0, 100, 100));
        button.Clicked.Add(() => throw new InvalidOperationException("broken"));
        // The probe sits on the same object as the button, so its click is heard only if the
        // exception does not stop the handlers after it.
        button.GameObject.AddComponent<PressProbe>().Heard = _heard;

        Harness.Click("Broken");

        Assert.Contains("broken", Assert.Single(Harness.TakeErrors()));
        Assert.Equal("Broken click", _heard[^1]);
    }

    /// <summary>
    /// Replaces the probe's own list with the shared one; anything heard before that would be
    /// missing from the comparison.
    /// </summary>
    private T Listen<T>(Component parent, string name, Rect area)
        where T : Probe
    {
        T probe = Add<T>(parent, name, area);
        probe.Heard = _heard;
        return probe;
    }

    private abstract class Probe : Behaviour
    {
        public List<string> Heard { get; set; } = [];

        protected void Hear(string kind) => Heard.Add($"{Name} {kind}");
    }

    /// <summary>
    /// It has no drag handler, which lets a drag that starts on Row go to the List above it.
    /// </summary>
    private sealed class PressProbe : Probe, IPressHandler, IClickHandler, IDropHandler
    {
        public void OnPointerDown(PointerEvent pointer) => Hear("down");

        public void OnPointerUp(PointerEvent pointer) => Hear("up");

        public void OnPointerClick(PointerEvent pointer) => Hear("click");

        public void OnDrop(PointerEvent pointer) => Hear("drop");
    }

    private sealed class DragProbe : Probe, IDragHandler, IScrollHandler
    {
        public void OnBeginDrag(PointerEvent pointer) => Hear("begin");

        public void OnDrag(PointerEvent pointer) => Hear("drag");

        public void OnEndDrag(PointerEvent pointer) => Hear("end");

        public void OnScroll(PointerEvent pointer) => Hear("scroll");
    }

    private sealed class HoverProbe : Probe, IHoverHandler
    {
        public void OnPointerEnter(PointerEvent pointer) => Hear("enter");

        public void OnPointerExit(PointerEvent pointer) => Hear("exit");
    }
}
