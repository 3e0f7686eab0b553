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
            TileUtils.DestroyTile(cell, Board, destroyCollectibles: true);
            OnResolvedPowerup();
        }
        else if (Input.WasPointerPressed && PickOnTileLayer() == null)
        {
            CrushSlotOrBlocker();
        }
    }

    private void CrushSlotOrBlocker()
    {
        if (slotPicker.Pick(MainCamera) is { } slot)
        {
            TileUtils.DestroySlot(slot, Board);
            OnResolvedPowerup();
        }
        else if (blockerPicker.Pick(MainCamera) is { } blocker)
        {
            TileUtils.DestroyBlocker(Board.CellOf(blocker), Board);
            OnResolvedPowerup();
        }
    }
}
