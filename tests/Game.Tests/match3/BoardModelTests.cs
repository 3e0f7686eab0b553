/*
 * Checks the match-3 rules by parsing a text drawing into a BoardModel, running a BoardMove or one
 * of the static rule classes on it, and drawing the result again for comparison. Rows in a drawing
 * are parted by slashes and cells are numbered row by row from the top left. Many cases come from
 * BoardTables, which the scene tests run too, so an expectation changed there must hold for both.
 * One test opens a drawn scene as well, to compare its falls with the model's.
 */
namespace Quorvane.Tests;

/// <summary>The board's rules on the model alone, over the drawn boards of the scene's tests. No engine runs.</summary>
public class BoardModelTests
{
    /// <summary>
    /// Match sizes that earn a line booster, a cross and a star, in that order: 6 or 7 tiles give a
    /// line, 8 or 9 a cross, 10 or more a star.
    /// </summary>
    private static readonly BoosterThresholds Thresholds = new(6, 8, 10);

    /// <summary>
    /// Gravity is asked for without a release, so the drawing itself supplies the gaps. In "D/D/_"
    /// both treats reach the foot one after the other and are taken, which leaves three new tiles,
    /// "6/6/6".
    /// </summary>
    [Theory]
    [MemberData(nameof(BoardTables.Falls), MemberType = typeof(BoardTables))]
    [MemberData(nameof(BoardTables.Landings), MemberType = typeof(BoardTables))]
    public void AColumnFallsPastHolesStopsOnBlockersAndGivesUpTreatsAtTheFoot(string before, string after)
    {
        BoardModel board = ModelDrawing.Parse(before);
        BoardMove move = MoveOn(board);

        move.RequestGravity();
        move.RunToEnd();

        Assert.Equal(after, ModelDrawing.OfCells(board));
        Assert.Equal(MoveStep.Settled, move.Next);
    }

    [Fact]
    public void TheGravityPassMakesItsFallsInOrderAndTheSceneShowsTheModelsFall()
    {
        using var game = BoardFixture.Drawn("1_2#/_G_1/3_#_/_4__/S#__").Isolated();
        BoardModel board = ModelDrawing.Parse("1_2#/_G_1/3_#_/_4__/S#__");

        // The pass lists the falls; the model is moved further down, by board.Move.
        GravityMove[] falls = new GravityPass().Run(board).ToArray();
        new ApplyGravityJob(game.Board).Execute();

        // Sources come from the highest cell number down. The 2 in cell 2 passes the hole at 10
        // and lands at 18, while the 4 in cell 13 has just a hole below it and stays.
        Assert.Equal([new(8, 12), new(7, 19), new(2, 18), new(0, 8)], falls);
        Assert.Equal(ModelDrawing.OfCells(game.Board.Model), game.Cells);
        // The order matters: the tile of cell 0 can land on 8 because the first fall, 8 to 12, has
        // emptied it.
        Array.ForEach(falls, fall => board.Move(fall.From, fall.To));

        // The cells that stayed empty after the falls are the refilled ones, whose colours are drawn at random.
        string fallen = ModelDrawing.OfCells(board);
        Assert.Equal(fallen, string.Concat(game.Cells.Select((cell, i) => fallen[i] == '_' ? '_' : cell)));
    }

    /// <summary>
    /// Cell 3 holds a G blocker and cell 6 a treat: both survive being named, yet the treat still
    /// loses the ice under it. The stone at 1 touches the cleared cells 0, 2 and 4 but is reported
    /// once. Each tile is followed by its own slot, and broken neighbours come after the whole
    /// list.
    /// </summary>
    [Fact]
    public void ClearingTakesSlotsAndBreaksNeighbouringStoneAndWoodOnceAndReportsItInOrder()
    {
        BoardModel board = ModelDrawing.Parse("1S1/G1W/D21", "ij./.j./ii.");

        Destruction.DestroyTiles(board, [0, 2, 3, 4, 6, 8]);

        Assert.Equal(("___/G__/D2_", ".j./.../.i."), (ModelDrawing.OfCells(board), ModelDrawing.OfSlots(board)));
        Assert.Equal(
            [
                new(BoardChangeKind.TileDestroyed, 0), new(BoardChangeKind.SlotDestroyed, 0, Type: (int)SlotType.Ice),
                new(BoardChangeKind.TileDestroyed, 2), new(BoardChangeKind.TileDestroyed, 4),
                new(BoardChangeKind.SlotDestroyed, 4, Type: (int)SlotType.Jelly),
                new(BoardChangeKind.SlotDestroyed, 6, Type: (int)SlotType.Ice), new(BoardChangeKind.TileDestroyed, 8),
                new(BoardChangeKind.BlockerDestroyed, 1, Type: (int)BlockerType.Stone),
                new(BoardChangeKind.BlockerDestroyed, 5, Type: (int)BlockerType.Wood),
            ],
            board.Changes);
    }

    [Fact]
    public void InTheEndGameSequenceTheRulesSayThatATileLeavesSlowly()
    {
        BoardModel board = ModelDrawing.Parse("12");

        // The flag is read as each tile is destroyed: the first change carries 0 in To, the
        // second, made after the flag is set, carries 1.
        Destruction.DestroyTile(board, 0, destroyCollectibles: false);
        board.IsDestroyingSlowly = true;
        Destruction.DestroyTile(board, 1, destroyCollectibles: false);

        Assert.Equal([0, 1], board.Changes.Select(change => change.To));
    }

    [Theory]
    [MemberData(nameof(BoardTables.Blasts), MemberType = typeof(BoardTables))]
    public void ABlastClearsItsLinesAcrossHoles(BoosterType type, int cell, string after)
    {
        BoardModel board = ModelDrawing.Parse("11111/11111/111#1/11111/11111");
        board[cell].Booster = type;
        BoardMove move = MoveOn(board);

        move.Fire(cell);
        // A single step plays the blast and stops before the fall, so the gaps are still visible
        // in the drawing.
        move.Step();

        Assert.Equal(after, ModelDrawing.OfCells(board));
        Assert.Equal((MoveStep.Fall, MoveWaits.AfterBlast), (move.Next, move.Wait));
    }

    [Theory]
    [MemberData(nameof(BoardTables.ChainBoosters), MemberType = typeof(BoardTables))]
    public void EveryBoosterOfAChainFiresBeforeTheMoveEnds(BoosterType first, string after)
    {
        BoardModel board = ModelDrawing.Parse("2235/2235/1115");
        (board[8].Booster, board[9].Booster) = (first, BoosterType.Vertical);
        BoardMove move = MoveOn(board);

        // With two vertical boosters, cell 8 clears column 0 and cell 9 column 1, while column 2
        // loses just the released tile at 10.
        move.Release([8, 9, 10]);
        move.RunToEnd();

        Assert.Equal(after, ModelDrawing.OfCells(board));
        Assert.Empty(ModelDrawing.Boosters(board));
        Assert.Empty(move.QueuedBoosters);
    }

    /// <summary>
    /// Just the line threshold varies; cross and star stay at 8 and 10. With 12 for a line, a match
    /// of 7 earns nothing but 8 still earns a cross.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoardTables.BoosterSizes), MemberType = typeof(BoardTables))]
    public void TheSizeOfAMatchChoosesItsBooster(int size, MoveDirection direction, int regular, BoosterType? earned) =>
        Assert.Equal(earned, (Thresholds with { Regular = regular }).Earned(size, direction));

    /// <summary>
    /// Releasing the top row lets new tiles in, so the booster in cell 5 has colour 6. Releasing
    /// the bottom row drops the 2s onto it, so the booster in cell 11 has colour 2. Both boards end
    /// up drawn alike.
    /// </summary>
    [Theory]
    [InlineData("111111/222222", 0, ColorTileType.Color6)]
    [InlineData("222222/111111", 6, ColorTileType.Color2)]
    public void TheBoosterGoesToWhicheverTileEndsUpInTheLastCell(string cells, int first, ColorTileType color)
    {
        BoardModel board = ModelDrawing.Parse(cells);
        BoardMove move = MoveOn(board);

        move.Release([.. Enumerable.Range(first, 6)]);
        move.RunToEnd();

        Assert.Equal("666666/222222", ModelDrawing.OfCells(board));
        Assert.Equal([first + 5], ModelDrawing.Boosters(board));
        Assert.Equal((color, BoosterType.Horizontal), (board[first + 5].Color, board[first + 5].Booster));
    }

    [Fact]
    public void ALoopTakesItsBoostersAsPlainTilesAndTheMoveWaitsAsTheSceneDoes()
    {
        BoardModel board = ModelDrawing.Parse("112/113/241");
        // A star on cell 4 would clear this whole board if it fired. The surviving 2, 3 and 4
        // tiles show that the loop removes the colour 1 tiles, cell 8 included, without any blast.
        Array.ForEach([0, 4, 8], cell => board[cell].Booster = BoosterType.Star);
        var view = new RecordingView();
        // The move takes its view when constructed and the view reads the move's wait, so the view
        // is given the move afterwards, before the first step.
        var move = view.Move = new BoardMove(board, Thresholds, view);

        move.Release([0, 1, 4, 3, 0]);
        move.RunToEnd();

        Assert.Equal("666/662/243", ModelDrawing.OfCells(board));
        Assert.Equal(
            [(MoveStep.Release, MoveWaits.AfterRelease), (MoveStep.Fall, MoveWaits.Fall), (MoveStep.Land, default)],
            view.Steps);
    }

    [Theory]
    [MemberData(nameof(BoardTables.PowerupClearings), MemberType = typeof(BoardTables))]
    public void APowerUpClearsItsCells(PowerupType type, string cells, int target, string left)
    {
        BoardModel board = ModelDrawing.Parse(cells);

        // The power-ups act on the board directly, without a BoardMove, so nothing falls or
        // refills before the comparison. Each must also report that it did something.
        Assert.True(type switch
        {
            PowerupType.Crusher => Powerups.Crush(board, target),
            PowerupType.Bomb => Powerups.Bomb(board, target),
            _ => Powerups.ColorBomb(board, target, []),
        });

        Assert.Equal(left, ModelDrawing.OfCells(board));
    }

    [Fact]
    public void ATreatSwappedToTheFootIsTaken()
    {
        BoardModel board = ModelDrawing.Parse("D1/23");
        BoardMove move = MoveOn(board);

        // The treat goes to cell 2 and the 2 to cell 0. Once the treat is taken, the 2 falls back
        // to cell 2 and a new tile fills cell 0.
        move.Swap(0, 2);
        move.RunToEnd();

        Assert.Equal("61/23", ModelDrawing.OfCells(board));
    }

    [Theory]
    [MemberData(nameof(BoardTables.ChainPaths), MemberType = typeof(BoardTables))]
    public void TheChainFollowsThePointer(int[] path, int[] chain)
    {
        var drawing = new ChainDrawing(ModelDrawing.Parse(BoardTables.ChainCells));

        // Only the first cell is pressed; a chain that did not start there does not start later.
        drawing.Press(path[0]);
        foreach (int cell in path[1..])
        {
            drawing.Over(cell);
        }

        Assert.Equal(chain, drawing.Cells.ToArray());
        // A closed loop holds one cell twice, which makes the distinct count smaller than the
        // length.
        Assert.Equal(chain.Distinct().Count() < chain.Length, drawing.IsLoop);
    }

    /// <summary>
    /// Cell 0 alone is too short, 0 and 5 share a colour but touch only diagonally, 3 has another
    /// colour, and 9 is a blocker.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 0, 5 })]
    [InlineData(new[] { 0, 3 })]
    [InlineData(new[] { 9, 5 })]
    public void AnythingButAChainOfOneColourIsRefused(int[] chain) =>
        Assert.Throws<ArgumentException>(() => MoveOn(ModelDrawing.Parse(BoardTables.ChainCells)).Release(chain));

    /// <summary>
    /// Clearing 4 and 5 leaves "6#/26/34", which has no pair, so the level's layout returns. Score
    /// and spent move survive: two tiles at 10 points give 20. New tiles are limited to colour 6,
    /// as a random colour could make a pair.
    /// </summary>
    [Fact]
    public void ABoardLeftWithoutAPairIsLaidOutAgainAndTheTallyStays()
    {
        LevelData level = LevelFiles.Parse(BoardDrawing.ToLevelAsset("2#/34/11", null));
        var game = new BoardGame(level, new(Thresholds, TileScore: 10), [ColorTileType.Color6], new Random(1));

        game.Play([4, 5]);

        Assert.Equal("2#/34/11", ModelDrawing.OfCells(game.Board));
        Assert.Equal((1, 20, 98), (game.Rebuilds, game.Score, game.MovesLeft));
    }

    [Fact]
    public void AMoveAllocatesNothingOnceWarm()
    {
        BoardModel board = ModelDrawing.Parse("1111/2342/3423/1111");
        board[3].Booster = BoosterType.Cross;
        // Copied after the booster is placed, so that restoring the cells brings the booster back
        // for the second round.
        BoardCell[] start = [.. board.Cells];
        BoardMove move = MoveOn(board);
        int[] chain = [0, 1, 2, 3];
        long before = 0;
        // The first round warms up code and buffers. The second overwrites the starting count, so
        // the assertion measures that round alone. The chain array is made outside the loop to
        // keep it out of the count.
        for (int round = 0; round < 2; round++)
        {
            before = GC.GetAllocatedBytesForCurrentThread();
            start.CopyTo(board.Cells, 0);
            move.Release(chain);
            move.RunToEnd();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void TheBoardPageListsTheWaitsOfAMoveAsTheCodeHasThem()
    {
        string page = File.ReadAllText(Path.Combine(Repository.Root, "docs", "board.md"));

        // Matches whole table rows as text, so changing a wait, or renaming a step or cause, means
        // editing the page too.
        Assert.All(MoveWaits.Table, row => Assert.Contains($"| {row.Step} | {row.Cause} | {row.Wait} |", page));
    }

    private static BoardMove MoveOn(BoardModel board) => new(board, Thresholds, SilentBoardView.Instance);

    /// <summary>Notes each step and the wait before the next one; none after the last.</summary>
    private sealed class RecordingView : IBoardView
    {
        public BoardMove Move { get; set; } = null!;

        public List<(MoveStep, MoveWait)> Steps { get; } = [];

        public void Play(MoveStep step, IReadOnlyList<BoardChange> changes) =>
            Steps.Add((step, Move.IsResolving ? Move.Wait : default));
    }
}
