/*
 * Checks how a small board drawn from text behaves when tiles are destroyed and the rest fall.
 * Rows are parted by slashes and cells are counted from 0, left to right and top to bottom. A test
 * changes the board through TileUtils or a move, lets gravity run, then compares the cells with an
 * expected drawing and counts the events taken from the fixture. Tests that measure motion step
 * the clock by hand instead of waiting for the board to settle.
 */
using Engine.Animation;

namespace Quorvane.Tests;

/// <summary>Clearing, falling and refilling. New tiles have colour 6.</summary>
public class GravityTests
{
    [Theory]
    [MemberData(nameof(BoardTables.Falls), MemberType = typeof(BoardTables))]
    public void AColumnFallsPastHolesAndStopsOnBlockers(string before, string after)
    {
        using var game = BoardFixture.Drawn(before).Isolated();

        Fall(game);

        Assert.Equal(after, game.Cells);
        BoardAssert.IsAtRest(game);
    }

    [Fact]
    public void NewTilesDropInAsOneBlock()
    {
        using var game = BoardFixture.Drawn("1/_/2/_");

        // With a zero delta the cells are reassigned but no time has passed, so the tiles still
        // stand where their fall begins.
        game.RequestGravity();
        game.Step(delta: 0f);

        // Distance of a tile above its target cell, in rows of 1.48 units, rounded to hide float
        // error.
        float RowsAbove(int cell) =>
            MathF.Round((game.Board.TileGos[cell]!.Transform.Position - game.Board.TilePositions[cell]).Y / 1.48f, 2);
        // The 2 drops one row to the foot and the 1 drops two rows onto it; the two new tiles
        // start two rows up as well, so they keep their order and spacing.
        Assert.Equal([2f, 2f, 2f, 1f], Enumerable.Range(0, 4).Select(RowsAbove));
    }

    [Fact]
    public void ClearingTakesSlotsAndBreaksNeighbouringStoneAndWoodOnce()
    {
        using var game = BoardFixture.Drawn("1S1/G1W/D21", slots: "ij./.j./ii.").Isolated();

        // Cells 3 and 6 hold grass and a collectible, which stay, though the ice under the
        // collectible goes. The stone borders three destroyed tiles and the wood three, yet each
        // gives one event.
        TileUtils.DestroyTiles([0, 2, 3, 4, 6, 8], game.Board);

        Assert.Equal(("___/G__/D2_", ".j./.../.i."), (game.Cells, game.Slots));
        Assert.Equal(4, game.Take<TileDestroyedEvent>().Length);
        Assert.Equal([new(BlockerType.Stone), new(BlockerType.Wood)], game.Take<BlockerDestroyedEvent>());
        Assert.Equal([new(SlotType.Ice), new(SlotType.Jelly), new(SlotType.Ice)], game.Take<SlotDestroyedEvent>());
    }

    [Fact]
    public void GrassAndTheSlotUnderItCanBeDestroyedDirectlyAndOnlyOnce()
    {
        using var game = BoardFixture.Drawn("G", slots: "j").Isolated();
        GameObject slot = game.Board.Slots[0]!;

        TileUtils.DestroyBlocker(0, game.Board);
        TileUtils.DestroyBlocker(0, game.Board);
        Assert.Equal(("_", "j"), (game.Cells, game.Slots));
        TileUtils.DestroySlot(slot, game.Board);
        TileUtils.DestroySlot(slot, game.Board);

        Assert.Equal(".", game.Slots);
        Assert.Equal([new(BlockerType.Grass)], game.Take<BlockerDestroyedEvent>());
        Assert.Equal([new(SlotType.Jelly)], game.Take<SlotDestroyedEvent>());
    }

    [Theory]
    [MemberData(nameof(BoardTables.Landings), MemberType = typeof(BoardTables))]
    public void ACollectibleIsTakenAsItLandsAtTheFootBeforeTheMoveEnds(string before, string after)
    {
        using var game = BoardFixture.Drawn(before).Isolated();

        Fall(game);

        Assert.Equal(after, game.Cells);
        Assert.Equal(before.Count('D'), game.Take<CollectibleCollectedEvent>().Length);
        game.StepSeconds(1f);
        Assert.Equal(1, game.TakeMoveEnds());
        BoardAssert.IsAtRest(game);
    }

    [Fact]
    public void AMoveInWhichNothingFallsStillEndsSoThatItCanDecideTheLevel()
    {
        using var game = BoardFixture.Drawn("GG/11").Isolated();

        game.Move(2, 3);

        // The grass stays beside the cleared pair and blocks the refill, so the bottom row remains
        // empty.
        Assert.Equal("GG/__", game.Cells);
        Assert.Equal(1, game.TakeMoveEnds());
    }

    [Fact]
    public void ASecondFallBeforeTheFirstHasLandedSettlesOnce()
    {
        using var game = BoardFixture.Drawn("D/_/1").Isolated();
        game.RequestGravity();
        game.StepSeconds(0.15f);

        // The collectible is still on its way to the middle cell when the tile below it goes, so
        // its target moves down one row in mid-fall.
        TileUtils.DestroyTile(2, game.Board, destroyCollectibles: false);
        Fall(game);
        game.StepSeconds(1f);

        Assert.Single(game.Take<CollectibleCollectedEvent>());
        Assert.Equal(1, game.TakeMoveEnds());
        BoardAssert.IsAtRest(game);
    }

    [Fact]
    public void InTheEndGameSequenceATileLooksPressedAndStaysASecond()
    {
        using var game = BoardFixture.Drawn("1").Isolated();
        Animator tile = game.Board.TileGos[0]!.GetComponent<Animator>()!;
        game.GameScreen.IsPlayingEndGameSequence = true;

        TileUtils.DestroyTile(0, game.Board, destroyCollectibles: false);
        // The cell is emptied at once, while the object lives on for its animation.
        Assert.Equal(("_", "Pressed"), (game.Cells, tile.Current));
        game.StepSeconds(0.9f);
        Assert.Equal("Kill", tile.Current);
        game.StepSeconds(0.2f);
        Assert.False(tile.GameObject.ActiveSelf);
    }

    private static void Fall(BoardFixture game)
    {
        game.RequestGravity();
        game.Settle();
    }
}
