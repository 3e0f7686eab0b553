/*
 * Turns the running scene into a BoardModel by walking the cell indices, which scene and model
 * share, and reading each cell's slot, occupant and entity data. It also picks out the level goals
 * not yet completed.
 */
namespace Quorvane.Tests;

/// <summary>The scene's board copied into a board model, for strategies and checks written against the model.</summary>
public static class SceneSnapshot
{
    public static BoardModel Of(BoardFixture game)
    {
        LevelCreationSystem scene = game.Board;
        // The fixed seed makes the model's random draws repeatable.
        var board = new BoardModel(scene.Width, scene.Height, ColorPermutation.Read(), new Random(0));
        for (int cell = 0; cell < scene.TileEntities.Length; cell++)
        {
            // The slot is set on its own first, so an empty cell still has one; a cell without a
            // slot object counts as Normal.
            board[cell] = new BoardCell { Slot = scene.Slots[cell]?.GetComponent<Slot>()!.Type ?? SlotType.Normal };
            var occupant = new BoardCell { Occupant = scene.OccupantAt(cell) };
            if (scene.TryGet(cell, out TileData tile))
            {
                occupant.Color = tile.Type;
                // A booster is read only where there is a tile.
                occupant.Booster = scene.TryGet(cell, out BoosterData booster) ? booster.Type : null;
            }

            occupant.Blocker = scene.TryGet(cell, out BlockerData blocker) ? blocker.Type : default;
            occupant.Collectible = scene.TryGet(cell, out CollectibleData collectible) ? collectible.Type : default;
            if (occupant.Occupant != Occupant.Empty)
            {
                board.Place(cell, occupant);
            }
        }

        return board;
    }

    /// <summary>The goals that the scene's goal bar still shows open.</summary>
    public static LevelGoalData[] OpenGoals(BoardFixture game)
    {
        GameScreen screen = game.GameScreen;
        // Goals and widgets are matched by index, so both must be in the same order.
        return [.. screen.LevelData.Goals.Where((_, i) => !screen.goalsWidget.Widgets[i].IsCompleted)];
    }
}
