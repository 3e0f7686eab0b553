namespace Quorvane;

/// <summary>
/// A fall asked for from outside a move, which <see cref="MoveDriverSystem"/> keeps until its next run. A booster
/// earned by the match goes to the cell <paramref name="MatchIndex"/>; a size of 0 earns none.
/// </summary>
public readonly record struct ApplyGravityData(int MatchSize, int MatchIndex, MoveDirection MatchDirection);

/// <summary>Asks for the empty cells to be refilled, with the values of the gravity request just served.</summary>
public readonly record struct FillEmptySlotsData(int MatchIndex, int MatchSize, MoveDirection MatchDirection);

/// <summary>Sits on a tile, and asks for it to become the booster that such a match earns, if any.</summary>
public readonly record struct AddBoosterData(int MatchSize, MoveDirection MatchDirection);

/// <summary>
/// A blast that <see cref="MoveDriverSystem"/> is to take, once a booster is pending: after a move settled with one,
/// or one set off from outside.
/// </summary>
public readonly record struct ResolveBoostersData;
