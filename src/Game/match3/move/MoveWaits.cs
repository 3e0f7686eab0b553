namespace Quorvane;

/// <summary>
/// Every wait of a move, each on the clock it has always run on. The board's systems and the model's sequence take
/// their timings from here, and nowhere else.
/// </summary>
public static class MoveWaits
{
    public const int GravityAfterReleaseMilliseconds = 200;
    public const int StillBoardMilliseconds = 400;
    public const int BlastMilliseconds = 1000;
    public const int NoMatchCheckMilliseconds = 1700;

    /// <summary>From a release to the fall: the cleared tiles play their exit.</summary>
    public static readonly MoveWait AfterRelease = MoveWait.Real(GravityAfterReleaseMilliseconds);

    /// <summary>How long a fall takes, whatever its height.</summary>
    public static readonly MoveWait Fall = MoveWait.Scaled(GameplayConstants.FallingExistingTilesSpeed);

    /// <summary>A pass that leaves nothing in the air still ends, so that it can decide the level.</summary>
    public static readonly MoveWait StillBoard = MoveWait.Real(StillBoardMilliseconds);

    /// <summary>From a blast to the fall it brings.</summary>
    public static readonly MoveWait AfterBlast =
        new(BlastMilliseconds, GameplayConstants.GravityAfterBoosterDelay);

    /// <summary>From a release to the check whether any pair is left; it waits for the board to take input.</summary>
    public static readonly MoveWait NoMatchCheck = MoveWait.Real(NoMatchCheckMilliseconds);

    /// <summary>The waits by the step they come before, in the order of a move.</summary>
    public static IReadOnlyList<(MoveStep Step, string Cause, MoveWait Wait)> Table { get; } =
    [
        (MoveStep.Fall, "after a release", AfterRelease),
        (MoveStep.Land, "after a fall", Fall),
        (MoveStep.Land, "after a pass that left nothing in the air", StillBoard),
        (MoveStep.Fall, "after a collectible was taken at the foot", MoveWait.NextFrame),
        (MoveStep.Blast, "after the board settled with a booster pending", MoveWait.NextFrame),
        (MoveStep.Fall, "after a blast", AfterBlast),
    ];
}
