using System.Globalization;

/// <summary>Shows a device id by its ends only.</summary>
public static class DeviceIdMask
{
    private const int Shown = 3;

    /// <summary>
    /// The first three characters, "*", the last three: abcd shows abc*bcd. An id shorter than three characters shows
    /// whole on both sides (ab*ab), and a missing one as "*".
    /// </summary>
    public static string Mask(string? id)
    {
        string text = id ?? "";
        int shown = Math.Min(Shown, text.Length);
        return string.Format(CultureInfo.InvariantCulture, "{0}*{1}", text[..shown], text[^shown..]);
    }
}
