namespace Quorvane.Tests;

/// <summary>The scene's board copied into a board model, for strategies and checks written against the model.</summary>
public static class SceneSnapshot
{
    public static BoardModel Of(BoardFixture game)
    {
        LevelCreationSystem scene = game.Board;
        var board = new BoardModel(scene.Width, scene.Height, ColorPermutation.Read(), new Random(0));
        for (int cell = 0; cell < scene.TileEntities.Length; cell++)
        {
            BoardCell content = scene.Read(cell);
            board[cell] = new BoardCell { Slot = content.Slot };
            if (content.Occupant != Occupant.Empty)
            {
                board.Place(cell, content);
            }
        }

        return board;
    }

    /// <summary>The goals that the scene's goal bar still shows open.</summary>
    public static LevelGoalData[] OpenGoals(BoardFixture game)
    {
        GameScreen screen = game.GameScreen;
        return [.. screen.LevelData.Goals.Where((_, i) => !screen.goalsWidget.Widgets[i].IsCompleted)];
    }
}
