using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// Has the goals bar show the tally once the board's events of one kind are read. The board's view has counted what
/// they tell of on the level's goals already, from the model's own changes.
/// </summary>
public abstract class GoalTrackingSystem<TEvent> : BoardSystem
{
    private Query query = null!;

    protected virtual void Finish(Query events) => Commands.Destroy(events);

    protected override void OnCreate() => query = Watch<TEvent>();

    protected override void OnUpdate()
    {
        Finish(query);
        Screen.ShowGoals();
    }
}

/// <summary>Passes its events on to <see cref="UpdateScoreSystem"/>.</summary>
public sealed class CollectTilesGoalTrackingSystem : GoalTrackingSystem<TileDestroyedEvent>
{
    protected override void Finish(Query events)
    {
        foreach (Entity evt in events)
        {
            Commands.Add<CountedTag>(evt);
        }
    }
}

public sealed class CollectSlotsGoalTrackingSystem : GoalTrackingSystem<SlotDestroyedEvent>;

public sealed class CollectBlockersGoalTrackingSystem : GoalTrackingSystem<BlockerDestroyedEvent>;

public sealed class CollectCollectiblesGoalTrackingSystem : GoalTrackingSystem<CollectibleCollectedEvent>;
