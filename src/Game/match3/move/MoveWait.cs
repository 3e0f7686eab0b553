namespace Quorvane;

/// <summary>
/// What the clock does before a step of a move. Timers run on real milliseconds, whatever the time scale; waits run
/// on scaled seconds of game time. A wait of both runs the timer first.
/// </summary>
public readonly record struct MoveWait(int RealMilliseconds, float ScaledSeconds)
{
    /// <summary>The step comes in the next frame.</summary>
    public static readonly MoveWait NextFrame = new(0, 0f);

    public static MoveWait Real(int milliseconds) => new(milliseconds, 0f);

    public static MoveWait Scaled(float seconds) => new(0, seconds);

    public override string ToString() => (RealMilliseconds, ScaledSeconds) switch
    {
        (0, 0f) => "the next frame",
        (_, 0f) => $"{RealMilliseconds} ms",
        (0, _) => FormattableString.Invariant($"{ScaledSeconds} s"),
        _ => FormattableString.Invariant($"{RealMilliseconds} ms, then {ScaledSeconds} s"),
    };
}
