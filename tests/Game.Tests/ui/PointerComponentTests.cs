/*
 * Sends simulated pointer input to the UI's listeners, buttons and toggles and checks which
 * callbacks fire, in what order and how often. Most tests build a fresh image over form B with
 * Target, or put a closing script on form A's button with Script, then press, move and release at
 * its screen centre. Callbacks append to the shared list, which the assertions compare as a whole,
 * so an extra or misplaced event fails too. Time passes only when a test steps the game or
 * advances its clock, which makes the holds and click intervals exact.
 */
using Engine.Backend;
using Engine.UI;
using Framework;
using Vindu;

namespace Quorvane.Tests;

public sealed class PointerComponentTests : FormTestBase
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// The second click comes 0.15 s after the first and is dropped; the third comes 0.25 s after
    /// the first and counts. It is only 0.1 s after the dropped one, so a dropped click must not
    /// restart the interval.
    /// </summary>
    [Fact]
    public void AClickWithinTheIntervalOfTheLastOneIsDropped()
    {
        EventTriggerListener listener = EventTriggerListener.Get(Target());
        listener.onClick = _ => _heard.Add($"click {Time.Elapsed:0.00}");
        Game.StepSeconds(0.5f);

        Game.Click(listener);
        Game.StepSeconds(0.15f);
        Game.Click(listener);
        Game.StepSeconds(0.1f);
        Game.Click(listener);

        Assert.Equal(2, _heard.Count);
        // An accepted click stamps its time close to that of its own press, within 0.05 s either
        // way.
        Assert.InRange(listener.m_lastClickTime - listener.m_downTime, -0.05f, 0.05f);
    }

    /// <summary>
    /// Holding for 1.5 s passes the default threshold of 1 s, so the long press is heard once and
    /// the release adds no click. The ordinary click afterwards shows that the suppression ends
    /// with that press.
    /// </summary>
    [Fact]
    public void ALongPressFiresOnceAndTakesTheClickOfItsPress()
    {
        EventTriggerListener listener = EventTriggerListener.Get(Target());
        listener.onClick = _ => _heard.Add("click");
        listener.onLongPress = _ => _heard.Add("long");
        Assert.Equal(1f, listener.longPressThreshold);
        Game.StepSeconds(0.5f);

        Vector2 at = listener.GameObject.ScreenCenter();
        Game.Play(input => input.Press(at));
        Game.StepSeconds(1.5f);
        Game.Play(input => input.Release());
        Game.StepSeconds(0.5f);
        Game.Click(listener);

        Assert.Equal(["long", "click"], _heard);

        // The threshold can be changed, and clearing the handler leaves the new value as it was
        // set.
        listener.longPressThreshold = 0.5f;
        listener.onLongPress = null;
        Assert.Equal(0.5f, listener.longPressThreshold);
    }

    [Fact]
    public void WithTheDownSwitchOffNoPressIsRecordedAndNothingClicks()
    {
        EventTriggerListener listener = EventTriggerListener.Get(Target());
        listener.onClick = _ => _heard.Add("click");
        listener.onDown = _ => _heard.Add("down");
        listener.onEnter = _ => _heard.Add("enter");
        listener.onExit = _ => _heard.Add("exit");
        listener.SetEventEnable(UIEventType.OnDown, false);
        Game.StepSeconds(0.5f);

        Game.Click(listener);
        Game.Play(input => input.MoveTo(Vector2.Zero));

        // Entering counts only once a press was seen, and that press never was.
        Assert.Equal(["exit"], _heard);
        Assert.False(listener.EnableTrigger(UIEventType.OnDown));

        // Triggering an event from code reaches the handler even though the switch for pointer
        // input is off, and a null object is passed over without an exception.
        EventTriggerListener.TriggerEvent(listener.GameObject, UIEventType.OnDown);
        EventTriggerListener.TriggerEvent(null, UIEventType.OnClick);
        Assert.Equal(["exit", "down"], _heard);
    }

    /// <summary>
    /// Three presses on one script: a hold of 1.1 s, a drag that returns to its starting point, and
    /// a plain click. Only the last may close the form, so the first two can share the form with
    /// it.
    /// </summary>
    [Fact]
    public void AFormEventScriptClosesItsFormOnAClickButNotAfterAHoldOrADrag()
    {
        CUIForm form = Open("A");
        CUIEventScript script = Script(form);
        Vector2 at = script.GameObject.ScreenCenter();

        Game.Play(input => input.Press(at));
        Game.StepSeconds(1.1f);
        Assert.True(script.m_isHold);
        Game.Play(input => input.Release());
        Assert.False(IsClosing(form));
        Assert.False(script.m_isDown);

        // The pointer is released exactly where it went down, so the 40 pixels travelled in
        // between must be remembered for the click to be withheld.
        Game.Play(input => input.Press(at).MoveTo(at + new Vector2(0f, 40f)).MoveTo(at).Release());
        Assert.False(IsClosing(form));

        Game.Click(script);
        Assert.True(IsClosing(form));
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(1f, false)]
    public void APressCutShortByALongPauseIsFinishedOnResume(float pauseSeconds, bool finished)
    {
        CUIForm form = Open("A");
        CUIEventScript script = Script(form);
        var backend = (HeadlessBackend)Game.Backend;

        // The press is never released by input. The frame stepped while minimised lets the game
        // notice the pause before the clock jumps, and the frame after restoring lets it notice
        // the resume. A pause of 3 s completes the press and closes the form, while after 1 s the
        // press is still down.
        Game.Play(input => input.Press(script.GameObject.ScreenCenter()));
        backend.Window = backend.Window with { IsMinimized = true };
        Game.Step();
        Game.Clock.Advance(pauseSeconds);
        backend.Window = backend.Window with { IsMinimized = false };
        Game.Step();

        Assert.Equal(finished, IsClosing(form));
        Assert.Equal(!finished, script.m_isDown);
    }

    /// <summary>
    /// Only finger ids inside the table are stored. The mouse's id is not recorded, and reading
    /// index 5 or -1 yields 0 instead of throwing. A refresh empties the entry for finger 2, and
    /// asking for a touch by handler 77 then returns false with a default value.
    /// </summary>
    [Fact]
    public void TheTouchTableKeepsOnlyTheFirstFiveFingers()
    {
        CUIInputHandler.RecordTouchHandlerID(new PointerEvent { PointerId = 2 }, 77);
        CUIInputHandler.RecordTouchHandlerID(new PointerEvent { PointerId = PointerEvent.MouseId }, 88);

        Assert.Equal((77, 0, 0), (
            CUIInputHandler.GetTouchHandlerID(2), CUIInputHandler.GetTouchHandlerID(5),
            CUIInputHandler.GetTouchHandlerID(-1)));
        CUIInputHandler.RefreshTouchHanderID();
        Assert.Equal(0, CUIInputHandler.GetTouchHandlerID(2));
        Assert.False(CUIInputHandler.GetTouch(77, out Touch touch));
        Assert.Equal(default, touch);
    }

    [Fact]
    public void ARepeatButtonReportsItsStateEveryFrame()
    {
        var button = Target().AddComponent<CUIRepeatButton>();
        button.onButtonDown = () => _heard.Add("down");
        button.onButtonBegin = () => _heard.Add("begin");
        button.onButtonUp = () => _heard.Add("up");
        button.onButtonEnd = () => _heard.Add("end");
        button.onButtonExit = () => _heard.Add("exit");
        button.onButtonClick = () => _heard.Add("click");
        int held = 0;
        button.onButtonUpdate = isDown => held += isDown ? 1 : 0;
        Vector2 at = button.GameObject.ScreenCenter();

        Game.Play(input => input.Press(at));
        Game.Step(3);
        Game.Play(input => input.Release());
        Assert.Equal(["down", "begin", "up", "end", "click"], _heard);
        // The update callback runs each frame with the pressed state, so three held frames give at
        // least three counts; the frames spent on input may add up to two more.
        Assert.InRange(held, 3, 5);

        _heard.Clear();
        // Leaving the button while pressed ends the repeat at once, and the later release reports
        // up and a second end but no click. A handler for the end must therefore tolerate being
        // called twice for one press.
        Game.Play(input => input.Press(at).MoveTo(Vector2.Zero).Release());
        Assert.Equal(["down", "begin", "exit", "end", "up", "end"], _heard);
    }

    [Fact]
    public void AToggleShowsItsGroupsAndIgnoresTheRightButton()
    {
        GameObject on = new("On"), off = new("Off");
        var toggle = Target().AddComponent<CUIToggle>();
        toggle.onGroups = [on];
        toggle.offGroups = [off];
        toggle.onValueChanged.Add(value => _heard.Add($"{value}"));
        Game.Step();
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));

        // Setting the value it already has raises no callback, and neither does a click with the
        // right button.
        toggle.Set(false);
        toggle.OnPointerClick(new PointerEvent { Button = PointerButton.Right });
        Assert.Empty(_heard);

        Game.Click(toggle);
        Assert.Equal((true, false, "True"), (on.ActiveSelf, off.ActiveSelf, string.Join(' ', _heard)));

        // With the callback suppressed the groups still switch over, while the count stays at the
        // one call from the click.
        toggle.Set(false, sendCallback: false);
        Assert.Equal((false, true, 1), (on.ActiveSelf, off.ActiveSelf, _heard.Count));
    }

    /// <summary>An image in the middle of a new form, above the form's own button.</summary>
    private GameObject Target()
    {
        CUIForm form = Open("B");
        var target = new GameObject("Target", typeof(RectTransform), typeof(Image));
        target.Transform.SetParent(form.Transform, worldPositionStays: false);
        ((RectTransform)target.Transform).SizeDelta = new Vector2(300f, 300f);
        Game.Step();
        return target;
    }

    /// <summary>
    /// A click first marks the form as needing to close and a later frame may carry that out, so
    /// both states count and the result does not depend on how many frames have passed.
    /// </summary>
    private static bool IsClosing(CUIForm form) => form.IsNeedClose() || form.IsClosed();

    private CUIEventScript Script(CUIForm form)
    {
        // The script goes on the form's own button and is switched to closing mode before the
        // frame is stepped. The assertion confirms that it has found its form, without which it
        // would have nothing to close.
        GameObject ok = Child(form, "Ok");
        var script = ok.AddComponent<CUIEventScript>();
        script.m_closeFormWhenClicked = true;
        Game.Step();
        Assert.Same(form, script.myForm);
        return script;
    }
}
