namespace Quorvane;

/// <summary>
/// Plays to the player what a step of a move did: sprites, sounds, particles, animations. The model never waits for
/// it; the caller holds the next step back for <see cref="BoardMove.Wait"/>.
/// </summary>
public interface IBoardView
{
    void Play(MoveStep step, IReadOnlyList<BoardChange> changes);
}

/// <summary>A view that draws nothing, for headless rules, the bot and the benchmarks.</summary>
public sealed class SilentBoardView : IBoardView
{
    public static readonly SilentBoardView Instance = new();

    public void Play(MoveStep step, IReadOnlyList<BoardChange> changes)
    {
    }
}
