using System.Globalization;

namespace Engine;

/// <summary>The running engine's <see cref="SettingsFile"/>, read by dotted key from any thread.</summary>
public static class Settings
{
    /// <summary>The value as text, or null when it is not set.</summary>
    public static string? Find(string key) => Runtime.Current.Settings.Find(key);

    /// <summary>Replaces a value for the rest of the run, for what is only known once the run has started.</summary>
    public static void Override(string key, string value) => Runtime.Current.Settings.Override(key, value);

    public static string GetString(string key, string fallback = "") => Find(key) ?? fallback;

    /// <summary>A number, a switch or any other value that can be parsed.</summary>
    /// <exception cref="ContentException">The value is not of that kind.</exception>
    public static T Get<T>(string key, T fallback)
        where T : IParsable<T>
    {
        if (Find(key) is not { } text)
        {
            return fallback;
        }

        return T.TryParse(text, CultureInfo.InvariantCulture, out T? value)
            ? value
            : throw new ContentException($"The setting '{key}' is not a valid {typeof(T).Name}.");
    }

    /// <summary>An array in the file, or comma-separated values in the environment.</summary>
    public static string[] GetList(string key) =>
        GetString(key).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
