/// <summary>A stand-alone time-out in whole seconds of game time. Nothing cancels it.</summary>
public class TimeOutDealwith
{
    private Action? m_callBack;

    /// <param name="timeOutNamber">Milliseconds; what is short of a whole second is dropped.</param>
    public void TimeDealWith(Behaviour host, Action CallBack, int timeOutNamber)
    {
        m_callBack = CallBack;
        Timer.Schedule(host, timeOutNamber / 1000, TimeFinish);
    }

    public void TimeFinish()
    {
        m_callBack?.Invoke();
        Log.Error("超时了====");
    }
}
