using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// One kind of power-up. Once armed it holds the input lock and waits for a fitting touch on a settled board. It costs
/// no move and cannot be cancelled, but it returns to the stock if the level ends or is left first.
/// </summary>
[RunsAlways]
[RunsAfter(typeof(CheckWinConditionSystem))]
public abstract class PowerupResolutionSystem(PowerupType type) : BoardSystem
{
    private readonly PointerPicker tilePicker = new("Tile");
    private Query query = null!;
    private bool isResolvingPowerup;

    public PowerupType Type => type;

    public bool IsArmed => isResolvingPowerup || !query.IsEmpty;

    protected Camera MainCamera { get; private set; } = null!;

    /// <summary>Posts the kind's event.</summary>
    public abstract void Arm();

    public override void Initialize(IBoardScreen screen)
    {
        base.Initialize(screen);
        MainCamera = Camera.Main!;
    }

    protected internal override void OnBoardDiscarded() => ReturnToStock();

    protected abstract Query QueryEvents();

    /// <summary>Runs each frame until it calls <see cref="OnResolvedPowerup"/>.</summary>
    protected abstract void ResolvePowerup();

    /// <summary>Has the power-up act on the board's model at the cell; once it has, the scene shows it.</summary>
    protected void Resolve(Func<BoardModel, int, bool> act, int cell)
    {
        if (act(Board.Model, cell))
        {
            Board.Show();
            OnResolvedPowerup();
        }
    }

    protected void OnResolvedPowerup()
    {
        World.GetSystem<GravitySystem>().RequestGravity();
        Disarm();

        // A power-up can break up the last pair just as a chain can.
        InputSystem.ScheduleNoMatchCheck();
    }

    protected virtual void Disarm()
    {
        Entities.Destroy(query);
        isResolvingPowerup = false;
        InputSystem.UnlockInput();
        Screen.DisablePowerupOverlay();
    }

    /// <summary>The colour tile or collectible under the pointer.</summary>
    protected GameObject? PickOnTileLayer() => tilePicker.Pick(MainCamera);

    /// <summary>The cell of the colour tile on which the pointer went down in this frame.</summary>
    protected int? PressedTileCell() =>
        Input.WasPointerPressed && PickOnTileLayer() is { } hit && hit.TryGetComponent(out Tile? _)
            ? Board.CellOf(hit)
            : null;

    protected override void OnCreate() => query = QueryEvents();

    protected override void OnUpdate()
    {
        if (!IsArmed)
        {
            return;
        }

        Entities.Destroy(query);
        isResolvingPowerup = true;
        InputSystem.LockInput();
        if (PlayerDataManger.Instance.isWinOrLost)
        {
            ReturnToStock();
        }
        else if (!InputSystem.IsMoveResolving && !Screen.HasPopup)
        {
            ResolvePowerup();
        }
    }

    private void ReturnToStock()
    {
        if (IsArmed)
        {
            int stock = PowerupStock.Add(type, 1);
            Screen.ShowPowerupStock(type, stock);
            Disarm();
        }
    }
}

/// <summary>A power-up that an event of its own kind arms.</summary>
public abstract class PowerupResolutionSystem<TEvent>(PowerupType type) : PowerupResolutionSystem(type)
    where TEvent : struct
{
    public override void Arm() => Entities.CreateWith(new TEvent());

    protected override Query QueryEvents() => Entities.Query<TEvent>();
}
