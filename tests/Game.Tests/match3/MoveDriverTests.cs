using Engine.Ecs;

namespace Quorvane.Tests;

/// <summary>The one place where the scene counts a move's waits and takes its steps.</summary>
public class MoveDriverTests
{
    /// <summary>
    /// Frames of 1/60 s: a timer counts 16 whole milliseconds a frame, so 200 ms take 13 frames and 1000 ms 63; 0.3 s
    /// of game time take 18 frames, the first being the one the wait starts in, and twice as many at half speed.
    /// </summary>
    [Theory]
    [InlineData(1f, 13, 17, 81)]
    [InlineData(0.5f, 13, 35, 99)]
    [InlineData(2f, 13, 8, 72)]
    public void EachWaitRunsOnItsOwnClock(float timeScale, int releaseToFall, int fallToLanding, int blastToFall)
    {
        using var game = BoardFixture.Drawn("123/111/456/456").Isolated();
        BoardMove move = game.Board.Move;
        Time.TimeScale = timeScale;

        game.Drag(3, 4, 5);
        int toFall = FramesWhile(game, () => move.Next == MoveStep.Fall);
        int toLanding = FramesWhile(game, () => move.Next == MoveStep.Land);
        game.Settle();
        game.GiveBooster(0, BoosterType.Horizontal);
        World.Default.GetSystem<BoosterResolutionSystem>().Fire(0);
        game.Step();
        int toBlastFall = FramesWhile(game, () => move.Next == MoveStep.Fall);

        Assert.Equal((releaseToFall, fallToLanding, blastToFall), (toFall, toLanding, toBlastFall));
    }

    [Fact]
    public void TheDriverTakesItsStepsWhereTheGravityStepAlwaysRanAndTheOtherSystemsKeepTheirOrder()
    {
        using var game = BoardFixture.Drawn("11");

        Assert.Equal(
            [
                typeof(CollectBlockersGoalTrackingSystem), typeof(CollectCollectiblesGoalTrackingSystem),
                typeof(CollectSlotsGoalTrackingSystem), typeof(CollectTilesGoalTrackingSystem),
                typeof(MoveDriverSystem), typeof(GravitySystem), typeof(FillEmptySlotsSystem),
                typeof(BoosterCreationSystem), typeof(BoosterResolutionSystem), typeof(LevelCreationSystem),
                typeof(UpdateRemainingMovesUiSystem), typeof(CheckWinConditionSystem),
                typeof(BombPowerupResolutionSystem), typeof(ColorBombPowerupResolutionSystem),
                typeof(CrusherPowerupResolutionSystem), typeof(SwapPowerupResolutionSystem), typeof(UpdateScoreSystem),
                typeof(AnimateGravitySystem), typeof(BoardEffectsSystem), typeof(PlayerInputSystem),
            ],
            World.Default.Systems.OfType<BoardSystem>().Select(system => system.GetType()));
    }

    /// <summary>Steps while the condition holds and says how many frames that took.</summary>
    private static int FramesWhile(BoardFixture game, Func<bool> condition)
    {
        int frames = 0;
        for (; condition(); frames++)
        {
            game.Step();
        }

        return frames;
    }
}
