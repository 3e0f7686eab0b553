/// <summary>A switch stored as 0 for on, so that a fresh installation, with nothing stored, reads as on.</summary>
public static class InvertedSwitch
{
    public static bool Read(string key) => Preferences.GetInt(key) == 0;

    public static void Write(string key, bool on) => Preferences.SetInt(key, on ? 0 : 1);
}
