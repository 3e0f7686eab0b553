namespace Quorvane;

/// <summary>Removes the tile under the pointer; failing that the slot, and failing that the blocker.</summary>
public sealed class CrusherPowerupResolutionSystem()
    : PowerupResolutionSystem<ResolveCrusherPowerupEvent>(PowerupType.Crusher)
{
    private readonly PointerPicker slotPicker = new("Slot");
    private readonly PointerPicker blockerPicker = new("Blocker");

    protected override void ResolvePowerup()
    {
        if (PressedTileCell() is { } cell)
        {
            Resolve(Powerups.Crush, cell);
        }
        else if (Input.WasPointerPressed && PickOnTileLayer() == null && SlotOrBlockerCell() is { } under)
        {
            Resolve(Powerups.Crush, under);
        }
    }

    /// <summary>The cell of the slot under the pointer; failing that, of the blocker.</summary>
    private int? SlotOrBlockerCell() =>
        slotPicker.Pick(MainCamera) is { } slot && Board.Slots.IndexOf(slot) is >= 0 and int slotCell ? slotCell
        : blockerPicker.Pick(MainCamera) is { } blocker ? Board.CellOf(blocker)
        : null;
}
