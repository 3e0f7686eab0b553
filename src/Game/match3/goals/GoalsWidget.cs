using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// The goals bar, a view of the level's <see cref="GoalTally"/>. The screen announces a level's goals here, so the
/// bar starts the tally (and resets it on a restart); the goal tracking systems count on it.
/// </summary>
public sealed class GoalsWidget : Behaviour
{
    [Serialized] private GoalWidget goalPrefab = null!;

    private readonly List<GoalWidget> widgets = new(4);

    /// <summary>In the order of the level's goals.</summary>
    public IReadOnlyList<GoalWidget> Widgets => widgets;

    private static LevelProgress Progress => World.Default.GetSystem<LevelCreationSystem>().Progress;

    public void Initialize(List<LevelGoalData> goals, TilePools tilePools)
    {
        Progress.StartGoals(goals, tilePools.RefillColors);
        for (int goal = 0; goal < goals.Count; goal++)
        {
            GoalWidget widget = Instantiate(goalPrefab, Transform);
            widget.Initialize(Progress.Goals, goal);
            widgets.Add(widget);
        }
    }

    public void OnGameNextLevelInit(List<LevelGoalData> goals, TilePools tilePools)
    {
        widgets.ForEach(widget => widget.SelfDestroy());
        widgets.Clear();
        Initialize(goals, tilePools);
    }

    public void OnGameRestarted()
    {
        Progress.Goals.Reset();
        Show();
    }

    /// <summary>Brings every goal up to the tally.</summary>
    public void Show()
    {
        foreach (GoalWidget widget in widgets)
        {
            widget.Show();
        }
    }

    /// <summary>Also true for a level without goals.</summary>
    public bool HasPlayerWon() => Progress.Goals.AllCompleted;
}
