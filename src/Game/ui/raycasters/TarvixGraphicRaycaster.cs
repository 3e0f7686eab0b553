using Engine.UI;

/// <summary>
/// A raycaster that tests only the images it found at its start, and in tile mode only those filed under the pointer's
/// tile of a 4 x 4 grid over the screen. Images that move are filed anew by <see cref="UpdateTiles"/>.
/// </summary>
public sealed class TarvixGraphicRaycaster : GraphicRaycaster
{
    public const int TileCount = 4;

    public RaycastMode raycastMode = RaycastMode.Tarvix;

    /// <summary>Each image with the first and the last tile it covers.</summary>
    private readonly Dictionary<Graphic, (Vector2 First, Vector2 Last)> m_allItems = [];

    private bool m_isInitialized;

    public enum RaycastMode
    {
        /// <summary>The engine's own test of every graphic.</summary>
        Ostrel,
        Tarvix,
        Tarvix_tile,
    }

    public bool IsInitialized() => m_isInitialized;

    public bool IsUseTarvixMode() => raycastMode is RaycastMode.Tarvix or RaycastMode.Tarvix_tile;

    public void UpdateTiles()
    {
        foreach (Graphic image in m_allItems.Keys.Where(image => image != null).ToArray())
        {
            File(image);
        }
    }

    protected override void Start()
    {
        Array.ForEach(GetComponentsInChildren<Image>(includeInactive: true), File);
        m_isInitialized = true;
    }

    protected override bool IsCandidate(Graphic graphic, Vector2 screenPoint)
    {
        if (raycastMode != RaycastMode.Tarvix_tile)
        {
            return raycastMode == RaycastMode.Ostrel || m_allItems.ContainsKey(graphic);
        }

        Vector2 tile = TileAt(screenPoint);
        return m_allItems.TryGetValue(graphic, out var tiles) && Vector2.Clamp(tile, tiles.First, tiles.Last) == tile;
    }

    private static Vector2 TileAt(Vector2 screenPoint) => Vector2.Clamp(
        Vector2.Truncate(screenPoint * TileCount / Screen.Size), Vector2.Zero, new Vector2(TileCount - 1));

    private void File(Graphic image)
    {
        Rect area = image.RectTransform.ScreenRect();
        m_allItems[image] = (TileAt(area.Min), TileAt(area.Max));
    }
}
