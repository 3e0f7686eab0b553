using Engine.UI;
using Framework;
using Vindu;

/// <summary>
/// What the two tile raycasters share. In their own modes they collect once, at their start, the images of objects
/// that take input, and test only those by rectangle; in tile mode only the items filed under the pointer's tile of a
/// 4 x 4 grid over the screen. A raycast allocates nothing: the hit list, the corners and the ordering are kept.
/// </summary>
public abstract class TileRaycaster : GraphicRaycaster
{
    public const int TileCount = 4;

    private static readonly Comparison<Graphic> ByDepthFrontFirst = static (a, b) => b.Depth.CompareTo(a.Depth);

    /// <summary>When false, objects with a scroll view take input too.</summary>
    public bool ignoreScrollRect = true;

    protected readonly List<Item> m_allItems = [];
    protected readonly Vector3[] corners = new Vector3[4];
    protected readonly List<Graphic> m_RaycastResults = [];
    protected Tile[]? m_tiles;
    protected int m_tileSizeX;
    protected int m_tileSizeY;
    protected int m_screenWidth;
    protected int m_screenHeight;

    private Canvas? canvas_;

    /// <summary>The canvas on its own object, looked up on first use.</summary>
    protected Canvas? canvas => canvas_ ??= GetComponent<Canvas>();

    /// <summary>Mode 0: the engine's own test; 1: every item; 2: the items of the pointer's tile.</summary>
    protected abstract int ModeValue { get; }

    private bool UsesOwnRaycast => ModeValue is 1 or 2;

    private bool UsesTiles => ModeValue == 2;

    /// <summary>The items, in collection order.</summary>
    public IReadOnlyList<Item> Items => m_allItems;

    /// <summary>The items filed under a tile, column 0 at the left and row 0 at the bottom.</summary>
    public IReadOnlyList<Item> ItemsOfTile(int column, int row) =>
        m_tiles is null ? [] : m_tiles[column + TileCount * row].items;

    public override void Raycast(PointerEvent pointer, List<RaycastResult> results)
    {
        switch (ModeValue)
        {
            case 0:
                base.Raycast(pointer, results);
                break;
            case 1 or 2:
                OwnRaycast(pointer, results, useTiles: ModeValue == 2);
                break;
        }
    }

    /// <summary>Whether its images are items: it has a form event script, or a scroll view if allowed.</summary>
    public bool TakesInput(GameObject go) =>
        go.GetComponent<CUIEventScript>() != null || (!ignoreScrollRect && go.GetComponent<ScrollView>() != null);

    public void RefreshGameObject(GameObject? go)
    {
        if (go == null || !UsesOwnRaycast)
        {
            return;
        }

        foreach (Image image in go.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (TakesInput(image.GameObject))
            {
                RefreshItem(image);
            }
        }
    }

    public void RefreshItem(Image? image)
    {
        if (image == null)
        {
            return;
        }

        Item? item = Find(image);
        if (item is null)
        {
            item = new Item(image);
            m_allItems.Add(item);
        }
        else if (UsesTiles)
        {
            RemoveFromTileList(item);
        }
        else
        {
            return;
        }

        // Before the start there are no tiles to file into; the start files every item.
        if (UsesTiles && m_tiles is not null)
        {
            item.m_coord = CalcItemCoord(item);
            AddToTileList(item);
        }
    }

    public void RemoveGameObject(GameObject? go)
    {
        if (go != null && go.GetComponent<Image>() is { } image && TakesInput(go))
        {
            RemoveItem(image);
        }
    }

    public void RemoveItem(Image? image)
    {
        if (image != null && Find(image) is { } item)
        {
            if (UsesTiles)
            {
                RemoveFromTileList(item);
            }

            m_allItems.Remove(item);
        }
    }

    protected override void Start()
    {
        base.Start();
        InitializeAllItems();
        if (UsesTiles)
        {
            InitTiles();
            foreach (Item item in m_allItems)
            {
                item.m_coord = CalcItemCoord(item);
                AddToTileList(item);
            }
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_allItems.Clear();
        m_RaycastResults.Clear();
        if (m_tiles is not null)
        {
            Array.ForEach(m_tiles, static tile => tile.items.Clear());
            m_tiles = null;
        }
    }

    protected void InitializeAllItems()
    {
        if (!UsesOwnRaycast)
        {
            return;
        }

        m_allItems.Clear();
        foreach (Image image in GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (TakesInput(image.GameObject))
            {
                m_allItems.Add(new Item(image));
            }
        }
    }

    protected void InitTiles()
    {
        if (m_tiles is not null)
        {
            return;
        }

        m_tiles = new Tile[TileCount * TileCount];
        for (int i = 0; i < m_tiles.Length; i++)
        {
            m_tiles[i] = new Tile();
        }

        TakeTileSizes();
    }

    protected void TakeTileSizes()
    {
        (m_screenWidth, m_screenHeight) = (Screen.Width, Screen.Height);
        m_tileSizeX = Math.Max(1, m_screenWidth / TileCount);
        m_tileSizeY = Math.Max(1, m_screenHeight / TileCount);
    }

    /// <summary>The tiles that the item's screen rectangle covers; one off the screen is filed at the border.</summary>
    protected Coord CalcItemCoord(Item item)
    {
        item.m_rectTransform.GetWorldCorners(corners);
        Camera? camera = canvas?.WorldCamera;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        foreach (Vector3 corner in corners)
        {
            Vector2 point = CUIUtility.WorldToScreenPoint(camera, corner);
            (int x, int y) = ((int)point.X, (int)point.Y);
            (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
        }

        int column = ClampTile(minX / m_tileSizeX), row = ClampTile(minY / m_tileSizeY);
        return new Coord(
            column, row, ClampTile(maxX / m_tileSizeX) - column + 1, ClampTile(maxY / m_tileSizeY) - row + 1);
    }

    protected void AddToTileList(Item item)
    {
        Coord coord = item.m_coord;
        for (int column = coord.x; column < coord.x + coord.numX; column++)
        {
            for (int row = coord.y; row < coord.y + coord.numY; row++)
            {
                m_tiles![column + TileCount * row].items.Add(item);
            }
        }
    }

    protected void RemoveFromTileList(Item item)
    {
        Coord coord = item.m_coord;
        if (coord.IsValid && m_tiles is not null)
        {
            for (int column = coord.x; column < coord.x + coord.numX; column++)
            {
                for (int row = coord.y; row < coord.y + coord.numY; row++)
                {
                    m_tiles[column + TileCount * row].items.Remove(item);
                }
            }
        }

        item.m_coord = Coord.Invalid;
    }

    /// <summary>Files anew only the items whose coverage changed.</summary>
    protected void RefileMovedItems()
    {
        foreach (Item item in m_allItems)
        {
            Coord fresh = CalcItemCoord(item);
            if (!fresh.Equals(item.m_coord))
            {
                RemoveFromTileList(item);
                item.m_coord = fresh;
                AddToTileList(item);
            }
        }
    }

    /// <summary>The own raycast; its hits go by depth, front first.</summary>
    protected void OwnRaycast(PointerEvent eventData, List<RaycastResult> resultAppendList, bool useTiles)
    {
        if (canvas is not { } own)
        {
            return;
        }

        Camera? camera = EventCamera;
        Vector2 position = eventData.Position;
        Vector2 viewport = camera is null ? position / Screen.Size : camera.ScreenToViewportPoint(position);
        if (viewport.X is < 0f or > 1f || viewport.Y is < 0f or > 1f)
        {
            return;
        }

        Ray ray = camera?.ScreenPointToRay(position) ?? default;
        m_RaycastResults.Clear();
        List<Item> candidates = m_allItems;
        if (useTiles && m_tiles is not null)
        {
            int column = ClampTile((int)position.X / m_tileSizeX), row = ClampTile((int)position.Y / m_tileSizeY);
            candidates = m_tiles[column + TileCount * row].items;
        }
        foreach (Item item in candidates)
        {
            item.Raycast(m_RaycastResults, position, camera);
        }

        m_RaycastResults.Sort(ByDepthFrontFirst);
        AppendResultList(own, ray, float.MaxValue, resultAppendList, m_RaycastResults);
    }

    private static int ClampTile(int value) => Math.Clamp(value, 0, TileCount - 1);

    private void AppendResultList(
        Canvas own, Ray ray, float hitDistance, List<RaycastResult> resultAppendList, List<Graphic> raycastResults)
    {
        Camera? camera = EventCamera;
        foreach (Graphic graphic in raycastResults)
        {
            Vector3 forward = Vector3.Transform(Vector3.UnitZ, graphic.Transform.Rotation);
            if (IgnoreReversedGraphics && Vector3.Dot(forward, camera?.Forward ?? Vector3.UnitZ) <= 0f)
            {
                continue;
            }

            float distance = 0f;
            if (camera is not null && own.RenderMode != RenderMode.ScreenSpaceOverlay)
            {
                distance = Vector3.Dot(forward, graphic.Transform.Position - ray.Origin)
                    / Vector3.Dot(forward, ray.Direction);
                if (distance < 0f)
                {
                    continue;
                }
            }

            if (distance < hitDistance)
            {
                resultAppendList.Add(new RaycastResult(
                    graphic.GameObject, this, distance, resultAppendList.Count, graphic.Depth,
                    own.SortingLayer, own.SortingOrder));
            }
        }
    }

    private Item? Find(Image image) => m_allItems.Find(item => item.m_image == image);

    /// <summary>The tiles an item covers: the first column and row and how many of each.</summary>
    public readonly record struct Coord(int x, int y, int numX, int numY)
    {
        public static readonly Coord Invalid = new(-1, -1, 0, 0);

        public bool IsValid => x >= 0 && y >= 0;
    }

    /// <summary>An image that takes input, with the tiles it is filed under.</summary>
    public sealed class Item(Image image)
    {
        public readonly Image m_image = image;
        public readonly RectTransform m_rectTransform = image.RectTransform;
        public Coord m_coord = Coord.Invalid;

        /// <returns>None for a missing image.</returns>
        public static Item? Create(Image? image) => image == null ? null : new Item(image);

        /// <summary>By rectangle alone: no raycast-target switch, alpha, canvas group or mask is consulted.</summary>
        public void Raycast(List<Graphic> raycastResults, Vector2 pointerPosition, Camera? eventCamera)
        {
            if (m_image.Enabled && m_image.GameObject.ActiveInHierarchy
                && m_rectTransform.ContainsScreenPoint(pointerPosition, eventCamera))
            {
                raycastResults.Add(m_image);
            }
        }
    }

    public sealed class Tile
    {
        public readonly List<Item> items = [];
    }
}
