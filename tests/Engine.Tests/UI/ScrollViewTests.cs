/*
 * Checks that a scroll view follows drags, the wheel, its bar and code, and stays within its
 * edges. The constructor shows the Controls/List template, adds ten rows of 100 and lets a frame
 * pass. With 300 of 1000 units in view, Content.AnchoredPosition.Y runs from 0 at the top to 700
 * at the bottom, while the bar and the normalized position run from 1 down to 0. Harness distances
 * are pixels, which equal units except where a test scales the canvas.
 */
using Engine.UI;

namespace Quorvane.Tests;

/// <summary>The list shows 300 of the 1000 units of its ten rows.</summary>
public sealed class ScrollViewTests : UiTestBase
{
    private readonly ScrollView _view;
    private readonly List<Button> _rows = [];
    private readonly Vector2 _centre;

    public ScrollViewTests()
    {
        _view = Show<ScrollView>("Controls/List");
        _centre = _view.GameObject.ScreenCenter();
        // The rows share one area, so the content has to stack them, which the frame below allows.
        _rows.AddRange(Enumerable.Range(0, 10).Select(i => Add<Button>(Content, $"Row{i}", new Rect(0, 0, 280, 100))));
        Harness.Step();
    }

    private RectTransform Content => _view.Content!;

    private Scrollbar Bar => _view.VerticalScrollbar!;

    /// <summary>
    /// A drag of 5 is too short to scroll and stays a click. Longer ones take the click away, even
    /// at the top edge where nothing can move. A drag of 140 leaves the bar at 1 - 140 / 700 = 0.8,
    /// and the sideways 3 has no effect.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 1)]
    [InlineData(140, 140, 0)]
    [InlineData(-140, 0, 0)]
    [InlineData(2000, 700, 0)]
    public void ADragScrollsWithinTheEdgesAndTakesTheClick(float by, float scrolled, int expectedClicks)
    {
        int clicks = 0;
        _rows[1].Clicked.Add(() => clicks++);

        Harness.Drag("Row1", new Vector2(3, by));
        Harness.StepSeconds(1);

        AssertNear(new Vector2(0, scrolled), Content.AnchoredPosition);
        Assert.Equal(expectedClicks, clicks);
        Assert.Equal(1 - scrolled / 700, Bar.Value, 0.001f);
    }

    /// <summary>
    /// The strip shows 200 of 600 units, so the bar's size is a third and the travel is 400. One
    /// notch of the ordinary wheel moves it 80, from 60 to 140, and 140 / 400 = 0.35. Unlike the
    /// vertical bar, this one is at 1 when the content is at its far end, where a further drag
    /// changes nothing.
    /// </summary>
    [Fact]
    public void ASidewaysViewFollowsTheDragTheOneWheelAndItsBarAlongItsOwnAxisOnly()
    {
        ScrollView strip = Add<ScrollView>(Root, "Strip", new Rect(0, 0, 200, 100));
        RectTransform cards = AddBox(strip, "Cards", new Rect(0, 0, 600, 100));
        Scrollbar bar = Add<Scrollbar>(Root, "StripBar", new Rect(0, 110, 200, 20));
        (strip.Content, strip.HorizontalScrollbar, strip.Horizontal, strip.Vertical) = (cards, bar, true, false);
        Harness.Step();
        Assert.Equal(1f / 3f, bar.Size, 0.001f);

        Harness.Drag("Strip", new Vector2(-60, 30));
        AssertNear(new Vector2(-60, 0), cards.OffsetMin);

        Harness.Play(input => input.MoveTo(new Vector2(100, 50)).Scroll(new Vector2(0, -1)));
        AssertNear(new Vector2(-140, 0), cards.OffsetMin);
        Assert.Equal(0.35f, bar.Value, 0.001f);

        bar.Value = 1f;
        Harness.Drag("Strip", new Vector2(-60, 0));
        AssertNear(new Vector2(-400, 0), cards.OffsetMin);
    }

    [Fact]
    public void DraggingFollowsThePointerOnAScaledCameraCanvas()
    {
        (Root.RenderMode, Root.WorldCamera) = (RenderMode.ScreenSpaceCamera, new GameObject().AddComponent<Camera>());
        // Twice the screen's resolution makes a pixel worth two units, so 50 pixels must scroll
        // 100.
        Root.GameObject.AddComponent<CanvasScaler>().ReferenceResolution = Screen.Size * 2;
        Harness.Step();

        Harness.Drag("Row1", new Vector2(0, 50));

        AssertNear(new Vector2(0, 100), Content.AnchoredPosition);
    }

    [Fact]
    public void AFlickGlidesToRestAndAPressStopsIt()
    {
        Harness.Play(input => input.Drag(_centre, _centre + new Vector2(0, 15), _centre + new Vector2(0, 30)));
        Harness.StepUntil(() => _view.Velocity == Vector2.Zero);
        // The drag itself covers only 30, so at least 100 proves a glide, and less than 700 proves
        // that it came to rest before the edge.
        Assert.InRange(Content.AnchoredPosition.Y, 100, 699);

        _view.Velocity = new Vector2(0, 500);
        float before = Content.AnchoredPosition.Y;
        Harness.Play(input => input.Press(_centre));
        Harness.Step(5);

        Assert.Equal(before, Content.AnchoredPosition.Y);
    }

    [Fact]
    public void TheWheelTheBarAndCodeAllMoveItAndAnnounceEachMoveOnce()
    {
        var announced = new List<float>();
        // Turns the normalized position back into units from the top, so the list below reads as
        // scroll distances.
        _view.ValueChanged.Add(position => announced.Add(MathF.Round(700 * (1 - position.Y))));

        Harness.Play(input => input.MoveTo(_centre).Scroll(new Vector2(0, -2)));
        // The handle fills 0.3 of a 300 long bar and can travel 210, so 42 is a fifth of the way,
        // or 140 units. They arrive in two moves of 70.
        Harness.Drag("Handle", new Vector2(0, -42));
        Bar.Value = 0.5f;
        // The extra frames would show up in the list if a move were announced again.
        Harness.Step(3);
        _view.VerticalNormalizedPosition = 0;
        Harness.Step(3);

        Assert.Equal([160, 230, 300, 350, 700], announced);
        // At 700 the view shows units 700 to 1000. Row 6 ends exactly at 700 and is out of reach.
        Assert.Equal((false, true), (_rows[6].GameObject.IsReachable(), _rows[9].GameObject.IsReachable()));
        Assert.Equal(0.3f, Bar.Size, 0.001f);
    }

    [Fact]
    public void APositionSetRightAfterAddingRowsCountsThem()
    {
        AddBox(Content, "Last", new Rect(0, 0, 280, 500));

        // No frame has passed since the row was added, so the setter has to count the new height
        // itself: 1500 - 300 = 1200.
        _view.VerticalNormalizedPosition = 0;

        AssertNear(new Vector2(0, 1200), Content.AnchoredPosition);
    }

    [Fact]
    public void ContentThatShrinksToFitReturnsToTheTopAndHidesTheBar()
    {
        _view.VerticalNormalizedPosition = 0;

        // Two rows of 100 remain, which fit into 300, so there is nothing left to scroll.
        _rows[2..].ForEach(row => EngineObject.Destroy(row.GameObject));
        Harness.Step();

        AssertNear(Vector2.Zero, Content.AnchoredPosition);
        Assert.False(Bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void ALockedViewIgnoresThePlayerButNotCodeEvenWhenScaledToNothing()
    {
        _view.Vertical = false;
        Harness.Drag("Row1", new Vector2(0, 100));
        AssertNear(Vector2.Zero, Content.AnchoredPosition);

        // At zero scale the view covers no pixels, so the 350 and the limit of 700 have to come
        // from its own units.
        _view.Transform.LocalScale = Vector3.Zero;
        _view.VerticalNormalizedPosition = 0.5f;
        Harness.Step();
        AssertNear(new Vector2(0, 350), Content.AnchoredPosition);

        Content.AnchoredPosition = new Vector2(0, 5000);
        Harness.Step();
        AssertNear(new Vector2(0, 700), Content.AnchoredPosition);
    }
}
