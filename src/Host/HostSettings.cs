namespace Quorvane.Host;

/// <summary>The "Host" section of the settings, where an empty value leaves the choice to the machine.</summary>
internal static class HostSettings
{
    private const string Section = "Host.";

    public static string? Find(string name) => Settings.Find(Section + name) is { Length: > 0 } value ? value : null;

    public static T Get<T>(string name, T fallback)
        where T : IParsable<T> => Find(name) is null ? fallback : Settings.Get(Section + name, fallback);
}
