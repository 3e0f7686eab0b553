/*
 * Plays the board with a simulated pointer and checks what the player gets: the chain and its lit
 * tiles, the timing of a release, the link sounds, input locks, and the check that rebuilds a
 * board without pairs. Hold presses and moves, Release lets go, and Drag does both. Time advances
 * only when a test steps the game, so delays can be pinned down to a few frames.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Ecs;

namespace Quorvane.Tests;

public class ChainInputTests
{
    private const string Cells = BoardTables.ChainCells;

    // Clearing the bottom pair brings a 6 into each of two columns, one of them under a hole: no pair is left.
    private const string LastPair = "2#/34/11";

    [Theory]
    [MemberData(nameof(BoardTables.ChainPaths), MemberType = typeof(BoardTables))]
    public void TheChainAndTheLitTilesFollowThePointer(int[] path, int[] chain)
    {
        using var game = BoardFixture.Drawn(Cells);

        game.Hold(path);

        Assert.Equal(chain, game.Chain);
        bool isLoop = chain.Distinct().Count() < chain.Length;
        // A closed loop lights its whole colour. The chain is sorted because LitCells returns
        // ascending cell numbers.
        Assert.Equal(isLoop ? game.Board.CellsOfColor(ColorTileType.Color1) : chain.Order(), LitCells(game));
    }

    [Fact]
    public void ALoopClearsItsWholeColour()
    {
        using var game = BoardFixture.Drawn(Cells).Isolated();

        game.Drag(0, 1, 5, 4, 0);

        // All ten tiles of colour 1 are gone, even cell 15, far from the loop, and the wood at 9
        // broke beside them. Nothing has fallen yet.
        Assert.Equal("___2/__2_/___D/_34_", game.Cells);
        Assert.Single(game.Analytics, sent => sent.Event == "connect_rectangle");
    }

    [Fact]
    public void OneTileIsNoMove()
    {
        using var game = BoardFixture.Drawn(Cells).Isolated();

        // Stepping back to 0 shortens the chain to one cell before the release.
        game.Drag(0, 1, 0);
        Assert.True(game.InputSystem.AcceptsInput);
        game.StepSeconds(1f);

        Assert.Equal(Cells, game.Cells);
        Assert.Empty(game.Take<MatchHappenedEvent>());
        Assert.Empty(LitCells(game));
    }

    /// <summary>
    /// The expected cell is the chain's last, and the direction that of the last link that counts.
    /// For 0, 1, 5, 4, 0 the size is 5 with the closing cell, but the direction stays that of 5 to
    /// 4, horizontal.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8, 4, 0, 1, 2 }, 5, 2, MoveDirection.Horizontal)]
    [InlineData(new[] { 2, 1, 5, 4, 8, 12 }, 6, 12, MoveDirection.Vertical)]
    [InlineData(new[] { 0, 1, 5, 4, 0 }, 5, 0, MoveDirection.Horizontal)] // closing a loop counts, but does not turn
    [InlineData(new[] { 2, 1, 5, 1 }, 2, 1, MoveDirection.Vertical)] // stepping back keeps the direction
    public void AReleaseFallsAndSpendsAMoveAfter200Ms(int[] path, int size, int cell, MoveDirection direction)
    {
        using var game = BoardFixture.Drawn(Cells).Isolated();

        game.Drag(path);
        // Still waiting at 199.5 ms; the next 1.5 ms pass the 200 ms mark.
        game.Step(delta: 0.1995f);
        Assert.Equal(MoveStep.Fall, game.Board.Move.Next);
        Assert.Empty(game.Take<MatchHappenedEvent>());
        game.Step(delta: 0.0015f);

        Assert.Equal((MoveStep.Land, (size, cell, direction)), (game.Board.Move.Next, game.Board.Move.Match));
        Assert.Equal([new(0)], game.Take<MatchHappenedEvent>());
    }

    [Fact]
    public void EachLinkSoundsANoteHigherUpToTheTwentieth()
    {
        using var game = BoardFixture.Drawn("11111111111/11111111111");
        SoundSystem sounds = EngineObject.FindFirst<SoundSystem>()!;
        // Runs right along the top row and back along the bottom, so 10 is followed by 21,
        // directly below it. That gives 22 links, and the last three share note 20.
        int[] snake = [.. Enumerable.Range(0, 11), .. Enumerable.Range(11, 11).Reverse()];

        for (int length = 1; length <= snake.Length; length++)
        {
            // Leaves time for the previous note to end, so that only one voice is found.
            game.StepSeconds(1.2f);
            game.Hold(snake[length - 1]);
            AudioSource voice = Assert.Single(sounds.GetComponentsInChildren<AudioSource>());
            Assert.Equal($"link{Math.Min(length, 20)}", voice.Clip!.Name);
        }
    }

    [Fact]
    public void AMoveAndAnOutsideLockCannotReleaseEachOther()
    {
        using var game = BoardFixture.Drawn("22/33/11").Isolated();

        game.Drag(4, 5);
        // An outside unlock during the move must not open the board, so the next drag is ignored.
        // Likewise the end of the move must not lift the outside lock taken below.
        game.InputSystem.UnlockInput();
        game.Drag(0, 1);
        game.InputSystem.LockInput();
        game.Settle();
        game.Drag(0, 1);
        Assert.Equal("66/22/33", game.Cells);

        game.InputSystem.UnlockInput();
        game.Drag(0, 1);
        Assert.Equal("__/22/33", game.Cells);
    }

    [Fact]
    public void AChainLetGoWhileTheBoardWasLockedIsDropped()
    {
        using var game = BoardFixture.Drawn(Cells);
        game.Hold(0, 1);
        game.InputSystem.LockInput();
        game.Release();
        game.InputSystem.UnlockInput();

        // Moving next to the old chain would extend it if it had survived the lock.
        game.Play(input => input.MoveTo(game.PointOf(2)));

        Assert.Empty(game.Chain);
        Assert.Empty(LitCells(game));
        Assert.Equal(Cells, game.Cells);
    }

    [Fact]
    public void TheClickThatDismissesAPopupDoesNotPlayTheChainItInterrupted()
    {
        using var game = BoardFixture.Drawn(Cells);
        game.Hold(0, 1);
        game.InputSystem.LockInput();
        game.Release();

        // A button acts on the release, earlier in the frame than the board reads it.
        game.Hold(15);
        game.InputSystem.UnlockInput();
        game.Release();

        Assert.Equal(Cells, game.Cells);
    }

    [Fact]
    public void ABoardWithoutAPairIsRebuiltBehindAPopupAfter1700Ms()
    {
        using var game = BoardFixture.Drawn(LastPair).Isolated();

        game.Drag(4, 5);
        // 169 frames make about 1.707 seconds and the dead board still stands: its two 6s touch
        // only diagonally. Three more frames, to about 1.737 seconds, must rebuild it.
        game.Step(169, delta: 0.0101f);
        Assert.Equal("6#/26/34", game.Cells);
        game.Step(3, delta: 0.0101f);

        Assert.Equal(LastPair, game.Cells);
        Assert.NotNull(Assert.Single(game.GameScreen.CurrentPopups).GetComponent<NoMatchPopup>());
        Assert.False(game.InputSystem.AcceptsInput);
        game.StepSeconds(3f);
        Assert.True(game.InputSystem.AcceptsInput);
        Assert.Equal(0, game.GameScreen.Canvas.Transform.ChildCount);
    }

    /// <summary>
    /// Both paths release a single cell, but the second reached two cells on the way, and that is
    /// enough to cancel the pending check. The log entry is the sign that the check ran, so its
    /// text must match the game's exactly.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, true)]
    [InlineData(new[] { 0, 1, 0 }, false)]
    public void OnlyAChainOfTwoCancelsTheCheck(int[] path, bool isChecked)
    {
        using var game = BoardFixture.Drawn("11").Isolated();
        game.Move(0, 1);

        game.Drag(path);
        game.StepSeconds(2f);

        Assert.Equal(isChecked, game.Log.Any(entry => entry.Message == "格子有可连接----颜色类型Color6"));
    }

    [Fact]
    public void TheCheckWaitsForACascadeToEnd()
    {
        using var game = BoardFixture.Drawn("11").Isolated();
        game.GiveBooster(1, BoosterType.Horizontal);

        // At 1700 ms the blast has left this board empty.
        game.Move(0, 1);
        game.StepSeconds(0.1f);

        Assert.Equal("66", game.Cells);
        Assert.Empty(game.GameScreen.CurrentPopups);
    }

    [Fact]
    public void TheCheckWaitsWhileTheLevelIsLostAndRunsWhenPlayGoesOn()
    {
        using var game = BoardFixture.Drawn(LastPair).Isolated();
        game.Move(4, 5);

        PlayerDataManger.Instance.isWinOrLost = true;
        // Far longer than the usual delay, so only the lost state can be holding the check back.
        // Three frames after it is cleared the board is rebuilt.
        game.StepSeconds(5f);
        Assert.NotEqual(LastPair, game.Cells);

        PlayerDataManger.Instance.isWinOrLost = false;
        game.Step(3);
        Assert.Equal(LastPair, game.Cells);
    }

    /// <summary>
    /// An empty cell has no object, so its state is null and it is not counted as lit.
    /// </summary>
    private static IEnumerable<int> LitCells(BoardFixture game) => Enumerable.Range(0, game.Board.TileGos.Count)
        .Where(cell => game.Board.TileGos[cell]?.GetComponent<Animator>()?.Current is "Pressed" or "Held");
}
