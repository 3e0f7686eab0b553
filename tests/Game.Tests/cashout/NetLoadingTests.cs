/*
 * Checks that the waiting form blocks the pointer and closes by its own timer, by stepping frames
 * of chosen length.
 */
using Vindu;

namespace Quorvane.Tests;

public sealed class NetLoadingTests : IDisposable
{
    private readonly GameHarness _game = new();

    public NetLoadingTests() => _game.BootWithoutLoadingForm();

    private static NetLoadingCtrl? Form => CUIManager.Instance.GetForm<NetLoadingCtrl>(CashOutFormPath.NetLoading);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ItBlocksThePointerFromItsFirstFrameAndClosesItselfAtSixSeconds()
    {
        // With the time scale at zero the form must still close, so its timer has to run on
        // unscaled time.
        Time.TimeScale = 0f;
        CUIManager.Instance.OpenForm(CashOutFormPath.NetLoading);
        _game.Step(delta: 0f);
        Assert.Equal("Mask", UiGestures.HitAt(Vector2.One)?.Name);

        // 5.875 and 0.125 are exact in binary and add up to precisely 6 seconds.
        _game.Step(delta: 5.875f);
        Assert.NotNull(Form);
        _game.Step(delta: 0.125f);
        Assert.Null(Form);

        _game.Step();
        Assert.Null(UiGestures.HitAt(Vector2.One));
    }

    [Fact]
    public void AnEarlyCloseRemovesTheTimerSoThatTheNextWaitGetsItsFullTime()
    {
        CUIManager.Instance.OpenForm(CashOutFormPath.NetLoading);
        int timer = Form!.timeIndex;
        _game.Step(delta: 1f);
        CUIManager.Instance.CloseForm(CashOutFormPath.NetLoading);
        _game.Step(delta: 1f);
        Assert.Null(CTimerManager.Instance.GetTimer(timer));

        CUIManager.Instance.OpenForm(CashOutFormPath.NetLoading);
        // A timer left from the first opening would fire in the fourth of these seconds, six
        // seconds after it began.
        _game.Step(5, delta: 1f);
        Assert.NotNull(Form);
    }
}
