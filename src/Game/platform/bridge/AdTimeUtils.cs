using System.Globalization;

/// <summary>The pacing of full-screen ads. One stored time serves every entrance.</summary>
public static class AdTimeUtils
{
    private const string c_lastShownKey = "LastShowFullscreenAdTime";

    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    private static long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>In Unix milliseconds; 0 when none is stored or it is not a number.</summary>
    public static long GetLastShowFullVideoADTime(string entrance) =>
        long.TryParse(Preferences.GetString(c_lastShownKey), CultureInfo.InvariantCulture, out long time) ? time : 0;

    public static void SetLastShowFullVideoADTime(string entrance) =>
        Preferences.SetString(c_lastShownKey, Now.ToString(CultureInfo.InvariantCulture));

    /// <summary>Whether the stored time is more than so many minutes away, in either direction.</summary>
    public static bool ShouldShowFullVideoAd(string entrance, int minute) =>
        // Whole numbers throughout: a float holds epoch milliseconds only to about two minutes.
        Int128.Abs((Int128)Now - GetLastShowFullVideoADTime(entrance)) > minute * TimeSpan.MillisecondsPerMinute;
}
