/*
 * Covers the way from level data to a board on the screen: tile positions, camera size, floor
 * sprites, random colours and pooled effects. Most tests draw a board and read positions, sprites
 * or cells from it directly. The last two replace the board while a move is under way, by a
 * restart or by loading the scene again, and then let enough time pass for leftover steps to show
 * up in the new board.
 */
namespace Quorvane.Tests;

public class LevelCreationTests
{
    /// <summary>
    /// Distance between the centres of neighbouring cells, in world units.
    /// </summary>
    private const float Pitch = 1.48f;

    [Theory]
    [InlineData(1, 1, 10f)]
    [InlineData(7, 7, 10f)]
    [InlineData(8, 6, 11f)]
    [InlineData(7, 9, 13f)]
    [InlineData(9, 10, 14f)]
    [InlineData(8, 11, 15.5f)]
    [InlineData(12, 5, 10f)]
    public void TheBoardIsCentredAndTheCameraSizedForIt(int width, int height, float cameraSize)
    {
        using var game = BoardFixture.Drawn(string.Join('/', Enumerable.Repeat(new string('1', width), height)));

        // Points from the centre to the last cell, right and down, so subtracting it gives the
        // first cell. For 7 by 7 it is (4.44, -4.44) and the centre is at Y 0.09, which puts the
        // first tile at (-4.44, 4.53).
        var half = new Vector3((width - 1) * Pitch / 2f, (1 - height) * Pitch / 2f, 0f);
        var centre = new Vector3(0f, 1f - 0.13f * width, 0f);
        Assert.True(Vector3.Distance(centre - half, game.Board.TilePositions[0]) < 0.001f);
        Assert.True(Vector3.Distance(centre + half, game.Board.TilePositions[^1]) < 0.001f);
        Assert.Equal(cameraSize, Camera.Main!.OrthographicSize);

        // Framing another board size on the same camera must leave its size as it was.
        Camera.Main.GetComponent<BoardCamera>()!.Frame(12, 12);
        Assert.Equal(cameraSize, Camera.Main.OrthographicSize);
    }

    [Fact]
    public void ANarrowWindowStillShowsTheWholeBoard()
    {
        using var game = BoardFixture.Drawn("12345612");

        Screen.SetResolution(300, 960);
        game.Step(2);

        // Half the distance between two tiles is the reach of a tile to its side, so the first
        // tile's left edge must lie right of the window's edge.
        Assert.True(game.PointOf(0).X > (game.PointOf(1).X - game.PointOf(0).X) / 2f);
    }

    /// <summary>A hole shows what lies behind the board; only its edges are drawn.</summary>
    [Fact]
    public void TheFloorIsChequeredAndHolesAreOutlinedTogether()
    {
        using var game = BoardFixture.Drawn("##1/1_W");

        // Lists the floor sprites standing exactly on each cell, so the expected text depends on
        // the order in which they are found.
        string[] floors = [.. Enumerable.Range(0, 6).Select(cell => string.Join(' ', EngineObject
            .FindAll<SpriteRenderer>()
            .Where(sprite => sprite.Transform.Position == game.Board.TilePositions[cell])
            .Select(sprite => sprite.Sprite!.Name)
            .Where(name =>
                name is "CellDark" or "CellLight" or "Hole" || name.StartsWith("HoleEdge", StringComparison.Ordinal))
            .Select(name => name.Replace("HoleEdge", ""))))];

        // The two holes lack the edge they share. The other cells alternate by column plus row:
        // cell 2 (2 + 0) is dark and cell 3 (0 + 1) is light. An empty cell and one under wood
        // have a floor too.
        Assert.Equal(["Top Down Left", "Top Down Right", "CellDark", "CellLight", "CellDark", "CellLight"], floors);
    }

    [Fact]
    public void RandomCellsFollowTheStoredPermutationThroughRestartsAndTheNextLevelDrawsItsOwn()
    {
        // The number 5 exceeds the count of colours and wraps. With three colours it falls on the
        // second, (5 - 1) % 3 = 1; with two it falls on the first, (5 - 1) % 2 = 0.
        string cells = string.Join(',', new[] { 1, 2, 3, 5 }
            .Select(n => $$"""{"TileType": "RandomColor", "RandomColorTileType": "RandomColor{{n}}"}"""));
        string Level(int number, string colors) => $$"""
            {"type": "LevelData", "Number": {{number}}, "Width": 4, "Height": 1, "Moves": 1,
             "Tiles": [{{cells}}], "AvailableColors": [{{colors}}]}
            """;
        using var game = BoardFixture.Drawn("1", options: new()
        {
            Files = { ["Levels/2.asset.json"] = Level(2, "0, 1, 2"), ["Levels/3.asset.json"] = Level(3, "3, 4") },
        });

        Preferences.DeleteKey("num_available_colors");
        game.GameScreen.NextLevel(add: true);
        game.Step();
        string first = game.Cells;
        Assert.Equal("123", string.Concat(first[..3].Order()));
        Assert.Equal(first[1], first[3]);

        game.GameScreen.RestartGame();
        Assert.Equal(first, game.Cells);

        // The goals popup has shown the permutation and deleted it, so level 3 shuffles its own colours.
        Assert.False(ColorPermutation.IsStored);
        game.GameScreen.NextLevel(add: true);
        game.Step();
        string third = game.Cells;
        Assert.Equal((3, "45"), (game.GameScreen.LevelData.Number, string.Concat(third[..3].Distinct().Order())));
        Assert.Equal(third[0], third[3]);
    }

    [Fact]
    public void APoolGrowsWhenEmptyAndHoldsAnObjectReturnedTwiceOnce()
    {
        using var game = new GameHarness();
        ObjectPool pool = new GameObject().AddComponent<ObjectPool>();
        pool.Prefab = Resources.Load<GameObject>("Board/Effects/Ice")!;

        GameObject first = pool.GetObject();
        pool.ReturnObject(first);
        pool.ReturnObject(first);
        // The first request gives the returned object back and the second must make a new one,
        // which shows that the double return stored it once.
        Assert.Same(first, pool.GetObject());
        Assert.NotSame(first, pool.GetObject());

        // Nobody returns the two objects by hand; after this time the search under the pool must
        // find neither.
        game.StepSeconds(1.1f);
        Assert.Empty(pool.GetComponentsInChildren<PooledObject>());
    }

    [Theory]
    [InlineData(0.1f)] // tiles are popping
    [InlineData(0.35f)] // tiles and the collectible are falling
    [InlineData(0.8f)] // the booster has fired
    [InlineData(1.7f)] // its gravity is due
    public void NothingOfAMoveReachesTheBoardThatReplacesIt(float seconds)
    {
        const string cells = "D23/123/113";
        using var game = BoardFixture.Drawn(cells).Isolated();
        // The booster sits on the last cell of the dragged chain, so the move also sets off a
        // blast and a second fall.
        game.GiveBooster(7, BoosterType.Cross);
        game.Drag(3, 6, 7);
        game.StepSeconds(seconds);

        game.GameScreen.RestartGame();
        Assert.True(game.InputSystem.AcceptsInput);
        // Long enough for the latest step of the old move to come due, had it survived the
        // restart.
        game.StepSeconds(4f);

        Assert.Equal(cells, game.Cells);
        BoardAssert.IsAtRest(game);
        Assert.Empty(game.Take<TileDestroyedEvent>());
        Assert.Empty(game.Take<MatchHappenedEvent>());
        Assert.Equal(0, game.TakeMoveEnds());
    }

    [Fact]
    public void LeavingTheSceneInMidMoveLeavesTheNextVisitClean()
    {
        using var game = BoardFixture.Drawn("22/11");
        game.Drag(2, 3);
        game.StepSeconds(0.3f);

        GameScreen.OpenAtLevel(1);
        game.StepSeconds(3f);

        Assert.Equal("22/11", game.Cells);
        BoardAssert.IsAtRest(game);
    }
}
