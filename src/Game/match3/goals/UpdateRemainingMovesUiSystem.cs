using Engine.Ecs;
using Engine.UI;

namespace Quorvane;

/// <summary>Counts the moves down on the board's <see cref="LevelProgress"/> and shows what is left.</summary>
public sealed class UpdateRemainingMovesUiSystem : BoardSystem
{
    private Query query = null!;
    private Text label = null!;

    /// <summary>Never negative.</summary>
    public int NumRemainingMoves => Board.Progress.MovesLeft;

    public override void Initialize(IBoardScreen screen)
    {
        base.Initialize(screen);
        label = GameObject.Find("MovesCanvas/SafeArea/bg/AmountLabel")!.GetComponent<Text>()!;
    }

    /// <summary>Sets the counter; with no moves at all the board is locked.</summary>
    public void Initialize(int moves)
    {
        Board.Progress.SetMoves(moves);
        ShowMoves();
        if (moves <= 0)
        {
            InputSystem.LockInput();
        }
    }

    protected override void OnCreate() => query = Watch<MatchHappenedEvent>();

    /// <summary>A frame's events are paid for once: with the last count among them, or else with one move.</summary>
    protected override void OnUpdate()
    {
        int cost = 0;
        foreach (Entity entity in query)
        {
            cost = Entities.Get<MatchHappenedEvent>(entity).Count is >= 1 and int count ? count : cost;
        }

        Commands.Destroy(query);
        Board.Progress.SpendMoves(cost);
        ShowMoves();
    }

    private void ShowMoves() => label.Value = $"{NumRemainingMoves}";
}
