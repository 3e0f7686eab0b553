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
            AddBoosterData match = Entities.Get<AddBoosterData>(entity);
            if (BoosterThresholds.Of(GameScreen.GameConfig).Earned(match.MatchSize, match.MatchDirection) is { } type)
            {
                TileUtils.AddBoosterToTile(Entities.Get<Transform>(entity).GameObject, type, Entities, Commands);
            }

            Commands.Remove<AddBoosterData>(entity);
        }
    }
}
