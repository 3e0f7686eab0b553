using System.Globalization;

namespace GameLogic;

/// <summary>Decimal texts of the numbers 0 to 239, made once, so frequent small numbers cost no new string.</summary>
public static class SimpleNumericString
{
    private const int CachedCount = 240;

    public static readonly string[] RawString = new string[CachedCount];

    public static bool bIsInitialized { get; private set; }

    public static string GetNumeric(int value)
    {
        if (!bIsInitialized)
        {
            for (int i = 0; i < CachedCount; i++)
            {
                RawString[i] = i.ToString(CultureInfo.InvariantCulture);
            }

            bIsInitialized = true;
        }

        return value is >= 0 and < CachedCount ? RawString[value] : value.ToString(CultureInfo.InvariantCulture);
    }
}
