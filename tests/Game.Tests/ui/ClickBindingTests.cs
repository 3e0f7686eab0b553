/*
 * Checks how pointer handlers are bound to UI objects through UIEventListener, and in what order
 * they run. Each test builds a target on an open form, binds handlers that write a word to a
 * shared list, plays pointer input through the harness, and compares the list with the expected
 * sequence.
 */
using Engine.UI;
using UIEventTriggerBase;

namespace Quorvane.Tests;

public sealed class ClickBindingTests : FormTestBase
{
    /// <summary>
    /// Holds the order of calls as well as their number. xUnit creates a new instance per case, so
    /// it starts empty each time.
    /// </summary>
    private readonly List<string> _heard = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachBindingRunsUntilAnEqualHandlerUnbindsIt(bool hasImage)
    {
        GameObject target = Target(hasImage);
        // Removing a handler that was never bound must do nothing.
        UIEventListener.RemoveOnClickListener(target, First);
        UIEventListener.AddOnClickListener(target, First);
        UIEventListener.AddOnClickListener(target, Second);
        UIEventListener.AddOnClickListener(target, First);
        Game.Click(target);
        Assert.Equal(["first", "second", "first"], _heard);

        _heard.Clear();
        // Each mention of First creates a new delegate, so the match is by equality and not by
        // reference. One call removes one binding, here the later of the two, which leaves first
        // and then second.
        UIEventListener.RemoveOnClickListener(target, First);
        Game.Click(target);

        Assert.Equal(["first", "second"], _heard);
        // Exactly one trigger component serves all bindings, and its type depends on whether the
        // object has an image.
        Assert.Equal(hasImage, Assert.Single(target.GetComponents<IUIEventTrigger>()) is UIEventTrigger);
        // An object without an image has gained one graphic, and one with an image gets no second.
        Assert.Single(target.GetComponents<Graphic>());
    }

    /// <summary>
    /// Without a drag the item handler runs before up and click. Dragging 300 pixels away adds an
    /// exit and loses the click, but the item handler still runs at the release.
    /// </summary>
    [Theory]
    [InlineData(0f, "enter down item up click")]
    [InlineData(300f, "enter down exit item up")]
    public void AnItemClickRunsAtTheReleaseEvenAfterADragOff(float dragBy, string expected)
    {
        GameObject target = Target(hasImage: false);
        UIEventListener.AddOnClickListener(target, _ => _heard.Add("click"));
        UIEventListener.AddOnItemClickListener(target, _ => _heard.Add("item"));
        UIEventListener.AddOnPointerUpListener(target, _ => _heard.Add("up"));
        UIEventListener.AddOnPointerDownListener(target, _ => _heard.Add("down"));
        UIEventListener.AddOnPointerEnterListener(target, _ => _heard.Add("enter"));
        UIEventListener.AddOnPointerExitListener(target, _ => _heard.Add("exit"));
        // Each pair adds and removes a second handler beside the bound one. A binding left behind
        // would put "first" into the list, and removing too much would lose an expected word.
        BindAndUnbind(UIEventListener.AddOnItemClickListener, UIEventListener.RemoveOnItemClickListener);
        BindAndUnbind(UIEventListener.AddOnPointerUpListener, UIEventListener.RemoveOnPointerUpListener);
        BindAndUnbind(UIEventListener.AddOnPointerDownListener, UIEventListener.RemoveOnPointerDownListener);
        BindAndUnbind(UIEventListener.AddOnPointerEnterListener, UIEventListener.RemoveOnPointerEnterListener);
        BindAndUnbind(UIEventListener.AddOnPointerExitListener, UIEventListener.RemoveOnPointerExitListener);
        Game.Step();

        Vector2 start = target.ScreenCenter();
        Game.Play(input => input.Press(start).MoveTo(start + new Vector2(0f, dragBy)).Release());

        Assert.Equal(expected, string.Join(' ', _heard));

        void BindAndUnbind(Action<GameObject, UIVoidPointerEvent> bind, Action<GameObject, UIVoidPointerEvent> unbind)
        {
            bind(target, First);
            unbind(target, First);
        }
    }

    [Fact]
    public void BindingADestroyedObjectIsAnError()
    {
        GameObject target = Target(hasImage: true);
        EngineObject.DestroyImmediate(target);

        // The C# reference is still set after the destruction, but the listener treats a destroyed
        // object like null.
        Assert.Throws<ArgumentNullException>(() => UIEventListener.AddOnClickListener(target, First));
    }

    private static GameObject Target(bool hasImage)
    {
        var target = new GameObject("Target", hasImage ? typeof(Image) : typeof(RectTransform));
        target.Transform.SetParent(Open("A").Transform, worldPositionStays: false);
        return target;
    }

    private void First(PointerEvent pointer) => _heard.Add("first");

    private void Second(PointerEvent pointer) => _heard.Add("second");
}
