namespace Quorvane;

/// <summary>The chain lengths that earn each booster.</summary>
public readonly record struct BoosterThresholds(int Regular, int Cross, int Star)
{
    public static BoosterThresholds Of(GameConfiguration config) => new(
        config.NumTilesNeededForRegularBooster, config.NumTilesNeededForCrossBooster,
        config.NumTilesNeededForStarBooster);

    /// <summary>The booster that a match of this size and direction earns; the strongest one reached wins.</summary>
    public BoosterType? Earned(int size, MoveDirection direction) => size switch
    {
        _ when size >= Star => BoosterType.Star,
        _ when size >= Cross => BoosterType.Cross,
        _ when size < Regular => null,
        _ => direction switch
        {
            MoveDirection.Horizontal => BoosterType.Horizontal,
            MoveDirection.Vertical => BoosterType.Vertical,
            MoveDirection.DiagonalLeft => BoosterType.DiagonalLeft,
            MoveDirection.DiagonalRight => BoosterType.DiagonalRight,
            _ => null,
        },
    };
}
