/*
 * Builds the board for levelData: first the model and the move that works on it, then, cell by
 * cell, what the scene shows. Cells run row by row from the top left, and the entities, positions,
 * objects and slots share that index. The camera is framed last, from the board's size.
 */
using Engine.Ecs;

namespace Quorvane;

public sealed partial class LevelCreationSystem
{
    public const float HorizontalSpacing = 0f;
    public const float VerticalSpacing = 0f;

    /// <summary>The board is lifted by this and lowered for each column, to clear the bars around it.</summary>
    private const float m_SpaceHeight = 1f;
    private const float DropPerColumn = 0.13f;

    private void CreateLevel()
    {
        OnGameNext(levelData);
        (Width, Height) = (levelData.Width, levelData.Height);
        Model = BoardModel.Of(levelData, TilePools.RefillColors, EngineRandom.Instance);
        Move = new BoardMove(Model, BoosterThresholds.Of(Screen.GameConfig), View, Gravity);
        TileEntities = new Entity[Width * Height];
        for (int cell = 0; cell < TileEntities.Length; cell++)
        {
            LevelTileData data = levelData.Tiles[cell];
            // Added in step with the loop, so the lists must be empty beforehand for index and
            // cell to agree.
            TilePositions.Add(CentreOf(cell % Width, cell / Width));
            TileGos.Add(null);
            CreateOccupant(cell, Model[cell]);
            CreateBackground(cell % Width, cell / Width).Transform.Position = TilePositions[cell];
            // A normal slot adds null, which keeps later slots at their own cell's index.
            Slots.Add(data.SlotType == SlotType.Normal ? null : TilePools.GetSlot(data.SlotType));
            Slots[cell]?.Transform.Position = TilePositions[cell];
        }

        Camera.Main!.GetComponent<BoardCamera>()!.Frame(Width, Height);
    }

    /// <summary>
    /// Row 0 is the top one and y falls as rows go down. With 8 columns, 3 rows and a sprite height
    /// of 1, row 0 lies at 1 - 0 - 1.04 + 1 = 0.96 and row 2 at -1.04.
    /// </summary>
    private Vector3 CentreOf(int x, int y)
    {
        float totalWidth = spriteWidth * (Width - 1);
        float totalHeight = spriteHeight * (Height - 1);
        return new Vector3(
            x * (spriteWidth + HorizontalSpacing) - totalWidth / 2f,
            m_SpaceHeight - y * (spriteHeight + VerticalSpacing) - DropPerColumn * Width + totalHeight / 2f,
            0f);
    }

    /// <summary>The object that shows what the model laid out in the cell.</summary>
    private void CreateOccupant(int cell, BoardCell content)
    {
        GameObject? obj = content.Occupant switch
        {
            Occupant.Tile => TilePools.GetColorTile(content.Color),
            Occupant.Blocker => TilePools.GetBlocker(content.Blocker),
            Occupant.Collectible => TilePools.GetCollectible(content.Collectible),
            _ => null,
        };

        if (obj != null)
        {
            Spawn(cell, obj);
        }
        else if (content.Occupant == Occupant.Hole)
        {
            // A hole has an entity but no object; an empty cell keeps the default entity.
            TileEntities[cell] = Entities.CreateWith(new HoleSlotData());
        }
    }

    private GameObject CreateBackground(int x, int y)
    {
        if (!IsHole(x, y))
        {
            // Neighbours alternate: (0, 0) is dark, (1, 0) and (0, 1) are light.
            return (x + y) % 2 == 0 ? TilePools.GetDarkBackgroundTile() : TilePools.GetLightBackgroundTile();
        }

        GameObject hole = TilePools.GetHoleBackgroundTile();
        HoleBackgroundTileData edges = hole.GetComponent<HoleBackgroundTileData>()!;
        // An edge is set only towards a cell that is no hole, so adjoining holes merge into one
        // gap.
        edges.SetTopEdge(!IsHole(x, y - 1));
        edges.SetDownEdge(!IsHole(x, y + 1));
        edges.SetLeftEdge(!IsHole(x - 1, y));
        edges.SetRightEdge(!IsHole(x + 1, y));
        return hole;
    }

    /// <summary>
    /// Cells outside the board count as no hole, so a hole at the border gets an edge there;
    /// Contains must come first to keep the index in range.
    /// </summary>
    private bool IsHole(int x, int y) => Contains(x, y) && levelData.Tiles[CellAt(x, y)].TileType == TileType.Hole;
}
