/*
 * Drives buttons, toggles, a slider and a dropdown with simulated input, and checks the events
 * they raise together with what they show. Controls are either built under Root with Add or loaded
 * by path with Show. Harness.Play and Harness.Click then feed in pointer and key actions, and the
 * assertions read the state these leave behind. Listeners count or collect events, so one raised
 * too often fails a test just as a missing one does.
 */
using Engine.UI;

namespace Quorvane.Tests;

public sealed class ControlTests : UiTestBase
{
    private static readonly Rect Area = new(100, 100, 200, 40);

    [Fact]
    public void AButtonClicksOnceAndShowsItsState()
    {
        Button button = Add<Button>(Root, "Ok", Area);
        Image face = button.GetComponent<Image>()!;
        int clicks = 0;
        button.Clicked.Add(() => clicks++);

        Harness.Play(input => input.Press(Area.Center));
        Assert.Equal((0, button.PressedTint), (clicks, face.Tint));
        // Leaving with the pointer held clears the pressed tint but not the press itself: coming
        // back and releasing over the button still clicks.
        Harness.Play(input => input.MoveTo(Vector2.Zero));
        Assert.Equal(Color.White, face.Tint);
        Harness.Play(input => input.MoveTo(Area.Center).Release());
        Assert.Equal((1, button.HoverTint), (clicks, face.Tint));

        // A clicked button must not keep the keyboard, or Enter would press it again from behind a popup.
        Harness.Play(input => input.Tap(Key.Enter));
        Assert.Equal(1, clicks);
        button.Select();
        Harness.Play(input => input.Tap(Key.Enter));
        Assert.Equal(2, clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADisabledButtonIsGreyedAndStillStopsThePointer(bool byGroup)
    {
        Button outer = Add<Button>(Root, "Outer", Area);
        // The button covers the outer one exactly, so a click that it let through would land on
        // Outer and fail the test.
        Button button = Add<Button>(outer, "Ok", new Rect(Vector2.Zero, Area.Size));
        outer.Clicked.Add(() => Assert.Fail("The click went through."));
        button.Clicked.Add(() => Assert.Fail("The button was clicked."));
        // One switch is off in each case: the group's when byGroup is true, otherwise the button's
        // own.
        button.GameObject.AddComponent<CanvasGroup>().Interactable = !byGroup;
        button.Interactable = byGroup;

        Harness.Click("Ok");

        Assert.Equal(button.DisabledTint, button.GetComponent<Image>()!.Tint);
    }

    /// <summary>
    /// The clicks go to A, B and B. Turning B on first turns A off, so "A False" comes before "B
    /// True". The last click changes something only if the group may have no toggle on.
    /// </summary>
    [Theory]
    [InlineData(false, "A True, A False, B True")]
    [InlineData(true, "A True, A False, B True, B False")]
    public void TogglesOfAGroupExcludeEachOther(bool allowSwitchOff, string expected)
    {
        var group = Root.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var changes = new List<string>();
        foreach ((string name, float y) in ((string, float)[])[("A", 0), ("B", 50)])
        {
            Toggle toggle = Add<Toggle>(Root, name, Area with { Y = y });
            (toggle.Group, toggle.Checkmark) = (group, AddBox(toggle, "Tick", default).GetComponent<Image>());
            toggle.ValueChanged.Add(on => changes.Add($"{name} {on}"));
        }

        Array.ForEach(["A", "B", "B"], Harness.Click);

        Assert.Equal(expected, string.Join(", ", changes));
        Assert.Equal([false, !allowSwitchOff], group.Toggles.Select(toggle => toggle.Checkmark!.Enabled));
    }

    /// <summary>
    /// The track is 200 pixels for a range of 10, so 20 pixels make one unit and x = 150 gives 2.5,
    /// or 7.5 from the right. With whole numbers, 156 and 158 both round to 3 and raise one event,
    /// and 500 and 520 both stop at 10. The short drag from 105 to 110 leaves the value at 0.25.
    /// </summary>
    [Theory]
    [InlineData(TrackDirection.LeftToRight, false, new[] { 150f }, new[] { 2.5f })]
    [InlineData(TrackDirection.RightToLeft, false, new[] { 150f }, new[] { 7.5f })]
    [InlineData(TrackDirection.LeftToRight, true, new[] { 156f, 158f, 500f, 520f }, new[] { 3f, 10f })]
    [InlineData(TrackDirection.LeftToRight, false, new[] { 105f, 110f }, new[] { 0.25f })]
    public void ASliderFollowsThePointer(TrackDirection direction, bool whole, float[] path, float[] expected)
    {
        Slider slider = Add<Slider>(Root, "Slider", Area);
        (slider.MaxValue, slider.WholeNumbers, slider.Direction) = (10, whole, direction);
        slider.Handle = AddBox(slider, "Handle", new Rect(-10, 0, 20, 40));
        slider.Fill = AddBox(slider, "Fill", new Rect(0, 0, 0, 40));
        var values = new List<float>();
        // Rounded so that the list can be compared exactly despite float error.
        slider.ValueChanged.Add(value => values.Add(MathF.Round(value, 3)));
        Harness.Step();

        Harness.Play(input => input.Drag([.. path.Select(x => new Vector2(x, 120))]));

        Assert.Equal(expected, values);
        float filled = 20 * expected[^1];
        AssertNear(new Vector2(filled, 40), slider.Fill.Size);
        // The filled length is measured from the side where the range starts: x = 100, or 300 when
        // the direction is reversed.
        float end = direction == TrackDirection.LeftToRight ? 100 + filled : 300 - filled;
        Assert.Equal(end, slider.Handle.Position.X, 0.01f);
    }

    [Fact]
    public void ADropdownListsItsOptionsAndTakesAChoice()
    {
        Dropdown dropdown = Show<Dropdown>("Controls/Dropdown");
        var chosen = new List<int>();
        dropdown.ValueChanged.Add(chosen.Add);

        Harness.Click(dropdown);
        Harness.Click("Cherry");
        Assert.Equal(("Cherry", false), (dropdown.Caption!.Value, dropdown.IsOpen));

        Harness.Click(dropdown);
        Assert.True(GameObject.Find("Cherry")!.GetComponent<Toggle>()!.IsOn);
        // A click away from the list closes it without a choice, so the events below still hold
        // just the index 2 of "Cherry".
        Harness.Play(input => input.Click(new Vector2(5, 900)));

        Assert.Null(GameObject.Find("Cherry"));
        Assert.Equal([2], chosen);
    }

    [Fact]
    public void IdleFramesAllocateNothing()
    {
        Show<Dropdown>("Controls/Dropdown");
        Show<ScrollView>("Controls/List");
        Show<InputField>("Controls/Field");
        // Leaves the field being edited, so the frames measured below include a blinking caret.
        Harness.TypeInto("Field", "caret blinks");
        // Gives work that is done once, on first use, time to finish before the measuring starts.
        Harness.StepSeconds(2);

        // Counts what this thread allocates, so other threads cannot disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Harness.StepSeconds(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
