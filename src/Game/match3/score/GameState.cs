namespace Quorvane;

/// <summary>The game screen's record of the attempt being played.</summary>
public sealed class GameState
{
    public int Score { get; set; }

    public void OnGameRestarted() => Score = 0;
}
