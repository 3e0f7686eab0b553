using Engine.UI;

/// <summary>
/// The twin of <see cref="TarvixGraphicRaycaster"/> that no form looks for: it re-tiles by itself, in the frame after
/// the screen's size changed, with tile sizes taken from the new size.
/// </summary>
public sealed class GameGraphicRaycaster : TileRaycaster
{
    public RaycastMode raycastMode = RaycastMode.Game;

    public enum RaycastMode
    {
        /// <summary>The engine's own test of every graphic.</summary>
        Ostrel = 0,
        Game = 1,
        Game_tile = 2,
    }

    protected override int ModeValue => (int)raycastMode;

    /// <summary>Files anew the items whose coverage changed; nothing in the game calls it.</summary>
    public void UpdateTiles()
    {
        if (raycastMode == RaycastMode.Game_tile)
        {
            RefileMovedItems();
        }
    }

    public void CustomRaycast(PointerEvent eventData, List<RaycastResult> resultAppendList, bool useTiles) =>
        OwnRaycast(eventData, resultAppendList, useTiles);

    protected override void Update() => UpdateTiles_Editor();

    private void UpdateTiles_Editor()
    {
        if ((Screen.Width == m_screenWidth && Screen.Height == m_screenHeight)
            || m_tiles is null || raycastMode != RaycastMode.Game_tile)
        {
            return;
        }

        TakeTileSizes();
        foreach (Tile tile in m_tiles)
        {
            tile.items.Clear();
        }

        foreach (Item item in m_allItems)
        {
            item.m_coord = CalcItemCoord(item);
            AddToTileList(item);
        }
    }
}
