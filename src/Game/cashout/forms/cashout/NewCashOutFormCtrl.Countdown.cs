using System.Collections;
using Vindu;

// The countdown to the daily reset of the tiers, at the next UTC midnight of the service's clock.
public sealed partial class NewCashOutFormCtrl
{
    private const long MillisecondsPerDay = 86_400_000;

    /// <summary>Seconds left until the next midnight, in UTC, of the service's clock.</summary>
    public int oddSecondsOfDay;

    /// <summary>Real time since start-up at which the application lost focus.</summary>
    public float pauseTime;

    // What the countdown showed when focus was lost.
    private int pausedOddSeconds;

    /// <summary>From 86,400 at midnight itself down to 0 in the day's last millisecond.</summary>
    public static int OddSecondOfDay(long timeStamp)
    {
        long intoDay = ((timeStamp % MillisecondsPerDay) + MillisecondsPerDay) % MillisecondsPerDay;
        return (int)((MillisecondsPerDay - intoDay) / 1000);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        base.OnApplicationFocus(hasFocus);
        if (!hasFocus)
        {
            pauseTime = Time.RealtimeSinceStartup;
            pausedOddSeconds = oddSecondsOfDay;
        }
        else
        {
            // The seconds spent away are made up at once. Frames that ran meanwhile have ticked some of them off
            // already, and those must not count twice.
            int byRealTime = pausedOddSeconds - (int)(Time.RealtimeSinceStartup - pauseTime);
            oddSecondsOfDay = Math.Min(oddSecondsOfDay, byRealTime);
        }
    }

    private IEnumerator CountDown(long timeStamp)
    {
        oddSecondsOfDay = OddSecondOfDay(timeStamp);
        Log.Info($"倒计时: {DateTimeOffset.FromUnixTimeMilliseconds(timeStamp):u}, 剩余秒数={oddSecondsOfDay}");
        while (oddSecondsOfDay > 0)
        {
            yield return new WaitForSecondsRealtime(1f);
            oddSecondsOfDay--;
            dangWeiRectCtr?.ItemsCountDown(oddSecondsOfDay);
        }

        CleanItems();
        CUIManager.Instance.OpenForm(CashOutFormPath.NetLoading);
        CashOutHttpNet.Instance.CashOutInfoConfig(GetCashoutInfoCallback);
    }
}
