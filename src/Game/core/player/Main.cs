using System.Collections;
using System.Globalization;

/// <summary>Counts the minutes played and guards buttons against double taps.</summary>
public sealed class Main : PersistentComponent<Main>
{
    private const int c_minutesPerHour = 60;
    private const int c_lastCountedMinute = 6000;
    private const float c_debounceSeconds = 0.5f;

    private bool isCanOnClicke;

    /// <summary>Accepts a tap, unless one was accepted within the last half second.</summary>
    public bool ButtonOnclickTime()
    {
        if (isCanOnClicke)
        {
            return false;
        }

        isCanOnClicke = true;
        StartRoutine(isCanOnClickeChangeInvoke());
        return true;
    }

    /// <summary>Reports every minute of the first hour and every whole hour after it.</summary>
    public IEnumerator GameTimeStatistics()
    {
        for (int minutes = PlayerData.Intance.StartTime + 1; minutes <= c_lastCountedMinute; minutes++)
        {
            yield return new WaitForSecondsRealtime(60f);
            if (minutes < c_minutesPerHour || minutes % c_minutesPerHour == 0)
            {
                SuperDataSdk.DataAPI(nameof(APIstatEvent.start_time), minutes.ToString(CultureInfo.InvariantCulture));
            }

            PlayerData.Intance.StartTime++;
        }
    }

    public IEnumerator isCanOnClickeChangeInvoke()
    {
        yield return new WaitForSecondsRealtime(c_debounceSeconds);
        isCanOnClicke = false;
    }

    protected override void Init() => StartRoutine(GameTimeStatistics());
}
