using Vindu;

/// <summary>Covers the screen while a request is on its way, and closes itself if the answer is late or lost.</summary>
public sealed class NetLoadingCtrl : BaseUIForm
{
    private readonly int time = 6;

    internal int timeIndex { get; private set; }

    public override void OnOpen()
    {
        base.OnOpen();
        Show();
    }

    public override void OnClose()
    {
        base.OnClose();
        CTimerManager.Instance?.RemoveTimer(timeIndex);
    }

    /// <summary>Starts the wait afresh.</summary>
    public void Show()
    {
        CTimerManager.Instance.RemoveTimer(timeIndex);
        timeIndex = CTimerManager.Instance.AddTimer(time * 1000, loop: 1, OnTimeUp);
    }

    /// <summary>Stays up until its opener closes it, for an answer that must be waited for to its time-out.</summary>
    public void Hold() => CTimerManager.Instance.RemoveTimer(timeIndex);

    private void OnTimeUp(int timerSequence)
    {
        CTimerManager.Instance.RemoveTimer(timeIndex);
        CUIManager.Instance.CloseForm(CashOutFormPath.NetLoading);
    }
}
