namespace Quorvane;

/// <summary>The step that a move takes next. A move is over at <see cref="Settled"/>.</summary>
public enum MoveStep
{
    /// <summary>The board awaits a chain.</summary>
    Idle,

    /// <summary>The player lets go of a chain: its tiles, or a loop's whole colour, are cleared.</summary>
    Release,

    /// <summary>Tiles fall, cells refill, and a long chain earns its booster.</summary>
    Fall,

    /// <summary>The fallen tiles land: a collectible at the foot is taken, or the board settles.</summary>
    Land,

    /// <summary>The first pending booster, in cell order, fires.</summary>
    Blast,

    /// <summary>Nothing fell or is left to fire: the move can be judged.</summary>
    Settled,
}
