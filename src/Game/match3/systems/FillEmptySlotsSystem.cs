using Engine.Ecs;

namespace Quorvane;

/// <summary>Drops random colour tiles into the empty cells above each column's first blocker.</summary>
[RunsAfter(typeof(GravitySystem))]
public sealed class FillEmptySlotsSystem : BoardSystem
{
    private readonly List<int> emptyCells = [];
    private Query query = null!;

    protected override void OnCreate() => query = Watch<FillEmptySlotsData>();

    protected override void OnUpdate()
    {
        var request = Entities.Get<FillEmptySlotsData>(query.ToArray()[^1]);
        Commands.Destroy(query);
        for (int x = 0; x < Board.Width; x++)
        {
            FillColumn(x, request);
        }
    }

    private void FillColumn(int x, FillEmptySlotsData request)
    {
        emptyCells.Clear();
        for (int cell = x; cell < Board.TileEntities.Length && !Board.Holds<BlockerData>(cell); cell += Board.Width)
        {
            if (Board.TileEntities[cell].IsNull)
            {
                emptyCells.Add(cell);
            }
        }

        // A column's new tiles all start equally far above their cells, so they drop in as one block.
        Vector3 lift = Vector3.UnitY * Board.GetSpriteHeight() * emptyCells.Count;
        foreach (int cell in emptyCells)
        {
            GameObject tile = Board.TilePools.GetRandomColorTile();
            Board.Spawn(cell, tile);
            tile.Transform.Position += lift;
            Entities.Add<GravityTag>(Board.TileEntities[cell]);
            if (cell == request.MatchIndex)
            {
                Entities.Add(Board.TileEntities[cell], new AddBoosterData(request.MatchSize, request.MatchDirection));
            }
        }
    }
}
