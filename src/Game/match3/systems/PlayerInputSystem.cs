using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// How the player plays: press a colour tile, drag a chain over its neighbours of that colour, and release to clear it.
/// It also knows when the board may be touched, and has it rebuilt when no chain is left.
/// </summary>
[RunsIn(SystemGroup.Presentation)]
public sealed partial class PlayerInputSystem : BoardSystem
{
    /// <summary>
    /// The lock of popups, forms and power-ups; the last writer wins. A move holds the board through
    /// <see cref="IsMoveResolving"/> instead, so that neither can release the other's hold.
    /// </summary>
    public bool inputLocked;

    private int noMatchTimer;
    private bool isNoMatchCheckDue;

    /// <summary>The boosters of the released chain that wait for their turn, in chain order.</summary>
    public IEnumerable<Entity> PendingBoosterTiles => Board.Move.QueuedBoosters
        .Select(Board.Model.CellOf).Where(cell => cell >= 0).Select(cell => Board.TileEntities[cell]);

    /// <summary>From a release, a blast or a gravity request until the board has settled for good.</summary>
    public bool IsMoveResolving => Driver.IsResolving;

    /// <summary>Whether a chain can be drawn now.</summary>
    public bool AcceptsInput =>
        !inputLocked && !IsMoveResolving && !Screen.HasPopup
        && !Screen.IsPlayingEndGameSequence && !PlayerDataManger.Instance.isWinOrLost;

    public override void Initialize(IBoardScreen screen)
    {
        base.Initialize(screen);
        mainCamera = Camera.Main!;
        inputLocked = false;
        InitializeSelectionLine();
    }

    public void LockInput() => inputLocked = true;

    public void UnlockInput() => inputLocked = false;

    /// <summary>While a booster explodes, a tile that falls into the match's cell earns no booster.</summary>
    public bool IsBoosterExploding() => Board.Move.IsBoosterExploding;

    /// <summary>Whether two neighbouring tiles share a colour. When none do, a popup rebuilds the board.</summary>
    public bool IsLevelCanMatch()
    {
        if (ChainRules.FirstPairedCell(Board.Model) is >= 0 and int cell)
        {
            EngineLog.Info($"格子有可连接----颜色类型{Board.Model[cell].Color}");
            return true;
        }

        Screen.OpenNoMatchPopup();
        Log.Info("格子没有可连接的,打开重置提示弹窗");
        return false;
    }

    internal void ScheduleNoMatchCheck() =>
        noMatchTimer = Board.Timers.After(MoveWaits.NoMatchCheckMilliseconds, () => isNoMatchCheckDue = true);

    protected internal override void OnBoardDiscarded()
    {
        ForgetChain();
        isNoMatchCheckDue = false;
    }

    protected override void OnDestroy() => RemoveListener();

    protected override void OnUpdate()
    {
        DropAbandonedChain();
        if (!AcceptsInput)
        {
            return;
        }

        // A check that fell due during a cascade, behind a popup or after a loss has waited until now.
        if (isNoMatchCheckDue)
        {
            isNoMatchCheckDue = false;
            IsLevelCanMatch();
        }

        ReadPointer();
    }
}
