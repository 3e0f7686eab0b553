namespace Quorvane.Tests;

/// <summary>How one of the bot's games ended. A lost game has no stars.</summary>
public readonly record struct BotGame(bool Won, int MovesPlayed, int MovesLeft, int Score, int Stars);
