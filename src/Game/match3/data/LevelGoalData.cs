/*
 * Holds a goal as level data: LevelGoal takes Amount as its starting count and lowers its own
 * copy, so the figure here stays as set.
 */
namespace Quorvane;

/// <summary>One goal of a level. <see cref="Type"/> says which of the five kind fields counts.</summary>
[Serializable]
public sealed class LevelGoalData
{
    public GoalType Type;
    public ColorTileType ColorTileType;
    public RandomColorTileType RandomColorTileType;
    public SlotType SlotType;
    public BlockerType BlockerType;
    public CollectibleType CollectibleType;
    public int Amount;

    /// <summary>
    /// Leaves out which colour or kind is meant; a type outside the five gives an empty text.
    /// </summary>
    public override string ToString() => Type switch
    {
        GoalType.CollectTiles => $"Collect {Amount} tiles",
        GoalType.CollectRandomTiles => $"Collect {Amount} random tiles",
        GoalType.CollectSlots => $"Collect {Amount} slots",
        GoalType.CollectBlockers => $"Collect {Amount} blockers",
        GoalType.CollectCollectibles => $"Collect {Amount} collectibles",
        _ => "",
    };
}
