namespace Quorvane;

/// <summary>
/// Puts the board game's stored values back to their defaults when they are of another kind or out of range, before
/// anything reads them: a level of -1 or fifty colours would otherwise leave an empty screen on every start.
/// Deleting a value gives its default, since every reader treats an absent value as its default.
/// </summary>
public static class StoredValueCheck
{
    /// <summary>
    /// The highest level the map can show: every spot on a map this tall is exact to an eighth of a canvas unit, less
    /// than a pixel, in the map's float coordinates. Far above the shipped levels, which repeat after the last.
    /// </summary>
    public const int MaxNextLevel = 10_000;

    private const string ConfigurationPath = "Config/GameConfiguration";
    private const string ColorCountKey = "num_available_colors";

    private static readonly int TileColors = Enum.GetValues<ColorTileType>().Length;

    /// <summary>Checks every value and logs a warning for each one replaced.</summary>
    public static void Run()
    {
        int maxLives = Resources.Load<GameConfiguration>(ConfigurationPath)?.MaxLives ?? int.MaxValue;
        Check(GameplayConstants.LastSelectedLevelPrefKey, 0, int.MaxValue);
        Check(GameplayConstants.NextLevelPrefKey, 0, MaxNextLevel);
        Check("num_lives", 0, maxLives);
        Check("num_coins", 0, int.MaxValue);
        Check("sound_enabled", 0, 1);
        Check("music_enabled", 0, 1);
        CheckColors();
    }

    private static void Check(string key, int min, int max)
    {
        if (Problem(key, min, max) is { } problem)
        {
            Replace(key, problem);
        }
    }

    // The count and its entries make one permutation; a bad part of it makes a new one.
    private static void CheckColors()
    {
        string? problem = Problem(ColorCountKey, 0, TileColors);
        int count = Preferences.GetInt(ColorCountKey);
        for (int i = 0; problem is null && i < count; i++)
        {
            problem = Problem($"available_colors_{i}", 0, TileColors - 1);
        }

        if (problem is not null)
        {
            Replace(ColorCountKey, problem);
            for (int i = 0; i < TileColors; i++)
            {
                Preferences.DeleteKey($"available_colors_{i}");
            }
        }
    }

    /// <summary>Null when the value is absent or a whole number within the range.</summary>
    private static string? Problem(string key, int min, int max)
    {
        if (!Preferences.HasKey(key))
        {
            return null;
        }

        if (!Preferences.TryGetInt(key, out int value))
        {
            return $"'{key}' is not a whole number";
        }

        return value < min || value > max ? $"'{key}' = {value} is outside {min} to {max}" : null;
    }

    private static void Replace(string key, string problem)
    {
        Preferences.DeleteKey(key);
        EngineLog.Warning($"The stored value {problem}; the default is used.");
    }
}
