namespace Quorvane;

/// <summary>The stored progress of the board game: which levels are open, and the best result of each.</summary>
public static class GameProgress
{
    /// <summary>The level being played; 0 when none was chosen.</summary>
    public static int LastSelectedLevel
    {
        get => Preferences.GetInt(GameplayConstants.LastSelectedLevelPrefKey);
        set => Preferences.SetInt(GameplayConstants.LastSelectedLevelPrefKey, value);
    }

    /// <summary>The stored highest open level, 0 when none is stored.</summary>
    public static int StoredNextLevel
    {
        get => Preferences.GetInt(GameplayConstants.NextLevelPrefKey);
        set => Preferences.SetInt(GameplayConstants.NextLevelPrefKey, value);
    }

    /// <summary>The highest open level: a fresh install has level 1 open.</summary>
    public static int NextLevel => StoredNextLevel == 0 ? 1 : StoredNextLevel;

    /// <summary>Whether the last win opened a new level, which the map shows by moving the avatar.</summary>
    public static bool UnlockedNextLevel
    {
        get => Preferences.GetInt(GameplayConstants.UnlockedNextLevelPrefKey) == 1;
        set => Preferences.SetInt(GameplayConstants.UnlockedNextLevelPrefKey, value ? 1 : 0);
    }

    /// <summary>The best stars of a level; the map asks by stored level, the win stores by asset number.</summary>
    public static int StarsOf(int level) => Preferences.GetInt(StarsKey(level));

    public static int BestScoreOf(int level) => Preferences.GetInt(ScoreKey(level));

    /// <summary>Records a won level: the stored level opens the next one when it was the highest.</summary>
    public static void RecordWin()
    {
        int highest = NextLevel;
        bool unlocks = highest == LastSelectedLevel;
        if (unlocks)
        {
            StoredNextLevel = highest + 1;
        }

        UnlockedNextLevel = unlocks;
    }

    /// <summary>Keeps the better of the stored and the new result. Stars of 0 are never stored.</summary>
    public static void RecordResult(int assetNumber, int stars, int score)
    {
        int stored = StarsOf(assetNumber);
        bool better = stars switch
        {
            3 => true,
            2 => stored <= 2,
            1 => stored < 2,
            _ => false,
        };
        if (better)
        {
            Preferences.SetInt(StarsKey(assetNumber), stars);
        }

        if (BestScoreOf(assetNumber) < score)
        {
            Preferences.SetInt(ScoreKey(assetNumber), score);
        }
    }

    private static string StarsKey(int level) => $"level_stars_{level}";

    private static string ScoreKey(int level) => $"level_score_{level}";
}
