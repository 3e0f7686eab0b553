namespace Quorvane;

/// <summary>The scenes of the board game.</summary>
public enum GameSceneName
{
    Home = 0,
    Level = 1,
    Game = 2,
}
