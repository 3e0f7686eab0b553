/// <summary>Number and time-unit helpers.</summary>
public static partial class Utility
{
    private static readonly int[] arabic = [90, 50, 40, 10, 9, 5, 4, 1];
    private static readonly string[] roman = ["XC", "L", "XL", "X", "IX", "V", "IV", "I"];

    /// <summary>0 when the divisor is 0.</summary>
    public static float Divide(uint a, uint b) => b == 0 ? 0f : (float)a / b;

    public static float Divide(int a, uint b) => b == 0 ? 0f : (float)a / b;

    /// <summary>The fixed physics steps that cover the time, the last one counted whole.</summary>
    public static int TimeToFrame(float seconds) => (int)MathF.Ceiling(seconds / Time.FixedDeltaTime);

    public static float FrameToTime(int steps) => steps * Time.FixedDeltaTime;

    public static int Hours2Second(int hours) => hours * 3600;

    public static int Minutes2Seconds(int minutes) => minutes * 60;

    /// <summary>The seconds of a time written as the number HHMMSS.</summary>
    public static int GetSecondsFromHourMinuteSecond(int hhmmss) =>
        (hhmmss / 10000 * 3600) + (hhmmss % 10000 / 100 * 60) + (hhmmss % 100);

    public static bool IsOverOneDay(long seconds) => seconds >= c_secondsPerDay;

    /// <summary>The Roman numeral of 1 to 99; the empty text otherwise.</summary>
    public static string NumToRomamNum(int number)
    {
        if (number is < 1 or > 99)
        {
            return "";
        }

        var numeral = new System.Text.StringBuilder();
        for (int i = 0; i < arabic.Length; i++)
        {
            for (; number >= arabic[i]; number -= arabic[i])
            {
                numeral.Append(roman[i]);
            }
        }

        return numeral.ToString();
    }

    public static bool IsValidPlayer(ulong userId, int logicWorldId) => logicWorldId > 0 && userId != 0;

    /// <summary>Worlds of one platform share their thousands.</summary>
    public static bool IsSamePlatform(int worldId1, int worldId2) => worldId1 / 1000 == worldId2 / 1000;

    /// <summary>The desktop has nothing to vibrate.</summary>
    public static void VibrateHelper()
    {
    }
}
