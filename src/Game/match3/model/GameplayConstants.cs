namespace Quorvane;

/// <summary>The fixed numbers of the board game. Floats are seconds of game time.</summary>
public static class GameplayConstants
{
    public const int NumTilesNeededForMatch = 2;

    /// <summary>How long a fall takes, whatever its height.</summary>
    public const float FallingExistingTilesSpeed = 0.3f;
    public const float GravityAfterBoosterDelay = 0.3f;

    public const float WinPopupDelay = 0.5f;
    public const float LosePopupDelay = 0.5f;
    public const float OutOfMovesPopupDelay = 0.5f;
    public const float EndGameAwardPopupDelay = 0.3f;
    public const float EndGameSequenceSpawnFrequency = 0.3f;
    public const float EndGameSequenceExplosionFrequency = 2.0f;

    public const string LastSelectedLevelPrefKey = "last_selected_level";
    public const string NextLevelPrefKey = "next_level";
    public const string UnlockedNextLevelPrefKey = "unlocked_next_level";

    /// <summary>How many level assets there are; level numbers cycle through them.</summary>
    public const int configuredLevelNum = 60;

    /// <summary>The milliseconds for which a tile cleared in the end-game sequence stays in view.</summary>
    public const int GameRewardAnimTime = 1000;

    /// <summary>The milliseconds for which any other cleared tile stays in view.</summary>
    public const int GameRewardKillAnimTime = 200;

    /// <summary>The milliseconds for which a tile cleared in the end-game sequence first looks pressed.</summary>
    public const int GameRewardPressedAnimTime = 400;
}
