/// <summary>The log console's settings, a data asset of its own.</summary>
public sealed class ConsoleSettings : DataAsset
{
    public const string ResourcePath = "Config/ConsoleSettings";

    /// <summary>The most entries the console keeps; older ones go first.</summary>
    public int maxEntries = 500;

    /// <summary>The key that opens the console window, beside the detector's button.</summary>
    public Key openKey = Key.F12;

    /// <summary>Whether the console follows the newest entry while its list is scrolled to the end.</summary>
    public bool followNewest = true;

    /// <summary>The shipped settings, or the defaults where there are none.</summary>
    public static ConsoleSettings Load() => Resources.Load<ConsoleSettings>(ResourcePath) ?? new ConsoleSettings();

    protected override void Validate()
    {
        if (maxEntries < 1)
        {
            throw new InvalidDataException($"{nameof(maxEntries)} must be at least 1, not {maxEntries}.");
        }
    }
}
