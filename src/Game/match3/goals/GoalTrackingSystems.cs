using Engine.Ecs;

namespace Quorvane;

/// <summary>Hands the board's events of one kind to the goals bar.</summary>
public abstract class GoalTrackingSystem<TEvent> : BoardSystem
{
    private Query query = null!;

    protected abstract void Report(GoalsWidget goals, TEvent evt);

    protected virtual void Finish(Entity evt) => Commands.Destroy(evt);

    protected override void OnCreate() => query = Watch<TEvent>();

    protected override void OnUpdate()
    {
        foreach (Entity entity in query)
        {
            Report(GameScreen.goalsWidget, Entities.Get<TEvent>(entity));
            Finish(entity);
        }
    }
}

/// <summary>Passes its events on to <see cref="UpdateScoreSystem"/>.</summary>
public sealed class CollectTilesGoalTrackingSystem : GoalTrackingSystem<TileDestroyedEvent>
{
    protected override void Report(GoalsWidget goals, TileDestroyedEvent evt) => goals.OnTileDestroyed(evt);

    protected override void Finish(Entity evt) => Commands.Add<CountedTag>(evt);
}

public sealed class CollectSlotsGoalTrackingSystem : GoalTrackingSystem<SlotDestroyedEvent>
{
    protected override void Report(GoalsWidget goals, SlotDestroyedEvent evt) => goals.OnSlotDestroyed(evt);
}

public sealed class CollectBlockersGoalTrackingSystem : GoalTrackingSystem<BlockerDestroyedEvent>
{
    protected override void Report(GoalsWidget goals, BlockerDestroyedEvent evt) => goals.OnBlockerDestroyed(evt);
}

public sealed class CollectCollectiblesGoalTrackingSystem : GoalTrackingSystem<CollectibleCollectedEvent>
{
    protected override void Report(GoalsWidget goals, CollectibleCollectedEvent evt) =>
        goals.OnCollectibleCollected(evt);
}
