using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// Makes a tile asked to become what a match earns into that booster. A move's fall gives its match's booster
/// itself; this serves a request on a tile from elsewhere.
/// </summary>
[RunsAfter(typeof(FillEmptySlotsSystem))]
public sealed class BoosterCreationSystem : BoardSystem
{
    private readonly List<(GameObject Tile, BoosterType Type)> earned = [];
    private Query query = null!;

    protected override void OnCreate() => query = Watch<AddBoosterData, Transform>();

    protected override void OnUpdate()
    {
        foreach (Entity entity in query)
        {
            AddBoosterData match = Entities.Get<AddBoosterData>(entity);
            if (BoosterThresholds.Of(Screen.GameConfig).Earned(match.MatchSize, match.MatchDirection) is { } type)
            {
                earned.Add((Entities.Get<Transform>(entity).GameObject, type));
            }

            Commands.Remove<AddBoosterData>(entity);
        }

        // The board marks a booster on its entity, which must not change the query while it is read.
        foreach ((GameObject tile, BoosterType type) in earned)
        {
            TileUtils.AddBoosterToTile(tile, type, Entities);
        }

        earned.Clear();
    }
}
