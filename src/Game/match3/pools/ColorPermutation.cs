namespace Quorvane;

/// <summary>
/// The stored order of colours that random tiles stand for and that the refill draws from. The start popup draws it,
/// level creation takes it up, and the goals popup deletes it once it has shown it.
/// </summary>
public static class ColorPermutation
{
    private const string CountKey = "num_available_colors";

    public static bool IsStored => Preferences.HasKey(CountKey);

    public static List<ColorTileType> Read() =>
        [.. Enumerable.Range(0, Preferences.GetInt(CountKey)).Select(i => (ColorTileType)Preferences.GetInt(Key(i)))];

    public static void Store(IReadOnlyList<ColorTileType> colors)
    {
        Preferences.SetInt(CountKey, colors.Count);
        for (int i = 0; i < colors.Count; i++)
        {
            Preferences.SetInt(Key(i), (int)colors[i]);
        }
    }

    /// <summary>Forgets the permutation, so that the next level draws its own.</summary>
    public static void Delete()
    {
        int count = Preferences.GetInt(CountKey);
        Preferences.DeleteKey(CountKey);
        for (int i = 0; i < count; i++)
        {
            Preferences.DeleteKey(Key(i));
        }
    }

    private static string Key(int index) => $"available_colors_{index}";
}
