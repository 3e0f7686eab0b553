/// <summary>
/// The tile raycaster that forms know: they ask whether it has started in one of its own modes and, after a change of
/// render mode or resolution, have it re-file the items that moved. Its tile sizes stay those of its start.
/// </summary>
public sealed class TarvixGraphicRaycaster : TileRaycaster
{
    public RaycastMode raycastMode = RaycastMode.Tarvix;

    private bool m_isInitialized;

    public enum RaycastMode
    {
        /// <summary>The engine's own test of every graphic.</summary>
        Ostrel = 0,
        Tarvix = 1,
        Tarvix_tile = 2,
    }

    protected override int ModeValue => (int)raycastMode;

    public bool IsInitialized() => m_isInitialized;

    public bool IsUseTarvixMode() => raycastMode is RaycastMode.Tarvix or RaycastMode.Tarvix_tile;

    public void UpdateTiles()
    {
        if (raycastMode == RaycastMode.Tarvix_tile)
        {
            RefileMovedItems();
        }
    }

    protected override void Start()
    {
        base.Start();
        m_isInitialized = true;
    }
}
