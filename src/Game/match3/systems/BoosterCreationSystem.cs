using Engine.Ecs;

namespace Quorvane;

/// <summary>Turns the tile that ends up in a long chain's last cell into a booster.</summary>
[RunsAfter(typeof(FillEmptySlotsSystem))]
public sealed class BoosterCreationSystem : BoardSystem
{
    private Query query = null!;

    protected override void OnCreate() => query = Watch<AddBoosterData, Transform>();

    protected override void OnUpdate()
    {
        foreach (Entity entity in query)
        {
            if (EarnedBy(Entities.Get<AddBoosterData>(entity), GameScreen.GameConfig) is { } type)
            {
                TileUtils.AddBoosterToTile(Entities.Get<Transform>(entity).GameObject, type, Entities, Commands);
            }

            Commands.Remove<AddBoosterData>(entity);
        }
    }

    private static BoosterType? EarnedBy(AddBoosterData match, GameConfiguration config) => match switch
    {
        _ when match.MatchSize >= config.NumTilesNeededForStarBooster => BoosterType.Star,
        _ when match.MatchSize >= config.NumTilesNeededForCrossBooster => BoosterType.Cross,
        _ when match.MatchSize < config.NumTilesNeededForRegularBooster => null,
        { MatchDirection: MoveDirection.Horizontal } => BoosterType.Horizontal,
        { MatchDirection: MoveDirection.Vertical } => BoosterType.Vertical,
        { MatchDirection: MoveDirection.DiagonalLeft } => BoosterType.DiagonalLeft,
        { MatchDirection: MoveDirection.DiagonalRight } => BoosterType.DiagonalRight,
        _ => null,
    };
}
