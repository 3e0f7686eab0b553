using Engine.Ecs;

namespace Quorvane;

/// <summary>Counts the board's events of one kind on the level's goals, and has the goals bar show the tally.</summary>
public abstract class GoalTrackingSystem<TEvent> : BoardSystem
{
    private Query query = null!;

    protected abstract BoardChange ChangeOf(TEvent evt);

    protected virtual void Finish(Entity evt) => Commands.Destroy(evt);

    protected override void OnCreate() => query = Watch<TEvent>();

    protected override void OnUpdate()
    {
        GoalTally goals = Board.Progress.Goals;
        foreach (Entity entity in query)
        {
            goals.Tally(ChangeOf(Entities.Get<TEvent>(entity)));
            Finish(entity);
        }

        GameScreen.goalsWidget.Show();
    }
}

/// <summary>Passes its events on to <see cref="UpdateScoreSystem"/>.</summary>
public sealed class CollectTilesGoalTrackingSystem : GoalTrackingSystem<TileDestroyedEvent>
{
    protected override BoardChange ChangeOf(TileDestroyedEvent evt) =>
        new(BoardChangeKind.TileDestroyed, 0, Type: (int)evt.Type);

    protected override void Finish(Entity evt) => Commands.Add<CountedTag>(evt);
}

public sealed class CollectSlotsGoalTrackingSystem : GoalTrackingSystem<SlotDestroyedEvent>
{
    protected override BoardChange ChangeOf(SlotDestroyedEvent evt) =>
        new(BoardChangeKind.SlotDestroyed, 0, Type: (int)evt.Type);
}

public sealed class CollectBlockersGoalTrackingSystem : GoalTrackingSystem<BlockerDestroyedEvent>
{
    protected override BoardChange ChangeOf(BlockerDestroyedEvent evt) =>
        new(BoardChangeKind.BlockerDestroyed, 0, Type: (int)evt.Type);
}

public sealed class CollectCollectiblesGoalTrackingSystem : GoalTrackingSystem<CollectibleCollectedEvent>
{
    protected override BoardChange ChangeOf(CollectibleCollectedEvent evt) =>
        new(BoardChangeKind.CollectibleCollected, 0, Type: (int)evt.Type);
}
