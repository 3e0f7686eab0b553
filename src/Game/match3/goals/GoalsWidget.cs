namespace Quorvane;

/// <summary>The goals bar. Its widgets hold the level's progress, so it also knows when the level is won.</summary>
public sealed class GoalsWidget : Behaviour
{
    [Serialized] private GoalWidget goalPrefab = null!;

    private readonly List<GoalWidget> widgets = new(4);

    /// <summary>In the order of the level's goals.</summary>
    public IReadOnlyList<GoalWidget> Widgets => widgets;

    public void Initialize(List<LevelGoalData> goals, TilePools tilePools)
    {
        foreach (LevelGoalData goal in goals)
        {
            GoalWidget widget = Instantiate(goalPrefab, Transform);
            widget.Initialize(goal, tilePools);
            widgets.Add(widget);
        }
    }

    public void OnGameNextLevelInit(List<LevelGoalData> goals, TilePools tilePools)
    {
        widgets.ForEach(widget => widget.SelfDestroy());
        widgets.Clear();
        Initialize(goals, tilePools);
    }

    public void OnGameRestarted() => widgets.ForEach(widget => widget.OnGameRestarted());

    public void OnTileDestroyed(TileDestroyedEvent evt) => widgets.ForEach(widget => widget.OnTileDestroyed(evt));

    public void OnSlotDestroyed(SlotDestroyedEvent evt) => widgets.ForEach(widget => widget.OnSlotDestroyed(evt));

    public void OnBlockerDestroyed(BlockerDestroyedEvent evt) =>
        widgets.ForEach(widget => widget.OnBlockerDestroyed(evt));

    public void OnCollectibleCollected(CollectibleCollectedEvent evt) =>
        widgets.ForEach(widget => widget.OnCollectibleCollected(evt));

    /// <summary>Also true for a level without goals.</summary>
    public bool HasPlayerWon() => widgets.TrueForAll(widget => widget.IsCompleted);
}
