using Engine.Ecs;

namespace Quorvane.Tests;

internal static class BoardAssert
{
    /// <summary>Nothing is under way, records and objects agree, and only cells under a blocker may be empty.</summary>
    public static void IsAtRest(BoardFixture game)
    {
        LevelCreationSystem board = game.Board;
        Assert.False(game.InputSystem.IsMoveResolving || game.InputSystem.IsBoosterExploding());
        Assert.Empty(game.InputSystem.PendingBoosterTiles);
        Assert.True(game.Entities.Query<PendingBoosterData>().IsEmpty && game.Entities.Query<AddBoosterData>().IsEmpty);

        for (int cell = 0; cell < board.TileEntities.Length; cell++)
        {
            if (board.TileGos[cell] is { } occupant)
            {
                Assert.Equal(board.TileEntities[cell], LevelCreationSystem.EntityOf(occupant));
                Assert.Equal(cell, board.CellOf(occupant));
                Assert.True(Vector3.Distance(board.TilePositions[cell], occupant.Transform.Position) < 0.001f);
                Assert.Equal(1f, occupant.Transform.LocalScale.X, precision: 3);
            }
            else if (!board.Holds<HoleSlotData>(cell))
            {
                Assert.Equal(Entity.Null, board.TileEntities[cell]);
                Assert.Contains(Enumerable.Range(1, cell / board.Width),
                    rows => board.Holds<BlockerData>(cell - rows * board.Width));
            }
        }

        // The scene shows its model, boosters included.
        Assert.Equal((ModelDrawing.OfCells(board.Model), ModelDrawing.OfSlots(board.Model)), (game.Cells, game.Slots));
        Assert.All(Enumerable.Range(0, board.TileEntities.Length),
            cell => Assert.Equal(board.Model[cell].Booster, game.BoosterAt(cell)));

        // No object is left showing, and no hole left over, that the board does not know.
        Assert.Equal(board.TileGos.Count(occupant => occupant != null), game.Entities.Query<Transform>().Count);
        Assert.Equal(game.Cells.Count('#'), game.Entities.Query<HoleSlotData>().Count);
    }
}
