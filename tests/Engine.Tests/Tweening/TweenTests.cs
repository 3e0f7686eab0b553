/*
 * Steps an engine by chosen times and checks what tweens do to two plain fields, _x and _y, and
 * which callbacks have run. X and Y build linear tweens on those fields, so expected values are
 * simple fractions of the way, and Note builds a callback that adds a word to _calls. A tween runs
 * without being started by hand, but it moves only when the engine is stepped. xUnit makes a new
 * instance for each test, so the fields begin at zero and the list empty.
 */
using Engine.Tweening;

namespace Quorvane.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly EngineHarness _engine = new();
    private readonly List<string> _calls = [];
    private float _x;
    private float _y;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ASequenceLandsOnExactValuesAtExactTimes()
    {
        // X runs from 0 to 1 s with Y beside it until 0.5 s. The interval ends at 1.5 s, where
        // "rested" is due, and the delayed X runs from 2 to 3 s. "inserted" is placed at 0.75 s
        // from the start, whatever was appended before it.
        Tweens.Sequence()
            .Append(X(10f, 1f))
            .Join(Y(4f, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(Note("rested"))
            .Append(X(0f, 1f).WithDelay(0.5f))
            .InsertCallback(0.75f, Note("inserted"))
            .OnComplete(Note("done"));

        (float Step, float X, float Y, string Calls)[] moments =
        [
            (0.25f, 2.5f, 2f, ""),
            (0.5f, 7.5f, 4f, "inserted"),
            (0.5f, 10f, 4f, "inserted"),
            (0.25f, 10f, 4f, "inserted rested"),
            (0.75f, 7.5f, 4f, "inserted rested"),
            (0.75f, 0f, 4f, "inserted rested done"),
            (1f, 0f, 4f, "inserted rested done"),
        ];
        // Steps add up: the fifth reaches 2.25 s, a quarter into the second X, so x is 10 - 2.5 =
        // 7.5. The last one shows that "done" is not called twice.
        foreach ((float step, float x, float y, string calls) in moments)
        {
            _engine.Step(delta: step);
            Assert.Equal((x, y, calls), (_x, _y, string.Join(' ', _calls)));
        }
    }

    [Fact]
    public void ATweenReadsItsStartAfterTheDelayAndEndsOnTheFrameThatFillsItsTime()
    {
        X(0.7f, 0.3f).WithDelay(0.1f).OnStart(Note("start")).OnComplete(Note("done"));
        _engine.Step(5);
        // The delay still runs here, so the tween has to start from 0.1 and not from the 0 it was
        // created at.
        _x = 0.1f;
        Assert.Empty(_calls);

        // The numbers fit a default step of 1/60 s: fifteen steps make 0.25 s, which is 0.15 s
        // past the delay and half of the tween, so x is halfway from 0.1 to 0.7.
        _engine.Step(10);
        Assert.Equal(0.4f, _x, 1e-4f);
        _engine.Step(8);
        Assert.Equal(["start"], _calls);
        // This is step 24, exactly 0.4 s. Rounding in the summed steps must not put the end off to
        // the next one.
        _engine.Step();
        Assert.Equal(["start", "done"], _calls);
        Assert.Equal(0.7f, _x);
    }

    [Fact]
    public void ATweenOfNoLengthLandsOnTheNextStepAndMayStartAnother()
    {
        X(1f, 0f).OnComplete(() => Y(1f, 1f));
        Assert.Equal(0f, _x);

        // The first step lands X and creates Y, and the second moves Y by 0.5, so a tween made in
        // a callback does not advance in the step that made it.
        _engine.Step(2, delta: 0.5f);

        Assert.Equal((1f, 0.5f), (_x, _y));
    }

    /// <summary>
    /// Three passes of 2 s are sampled every 0.75 s. At 2.25 s Restart is 0.25 s into its second
    /// pass, at 2.5, while Yoyo is on its way back through 1.75 s, at 25.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, new[] { 7.5f, 20f, 2.5f, 10f, 25f, 5f, 15f, 30f }, 3)]
    [InlineData(LoopMode.Yoyo, new[] { 7.5f, 20f, 25f, 10f, 2.5f, 5f, 15f, 30f }, 2)]
    public void ALoopedSequenceReplaysItsMembers(LoopMode mode, float[] expected, int callbacks)
    {
        Tweens.Sequence().AppendCallback(Note("pass")).Append(X(10f, 1f)).Append(X(30f, 1f)).WithLoops(3, mode);

        Assert.Equal(expected, expected.Select(_ =>
        {
            _engine.Step(delta: 0.75f);
            return _x;
        }).ToArray());
        Assert.Equal(callbacks, _calls.Count);
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void KillingByIdCompletesOnlyOnRequestAndSparesTheOthers(bool complete, float x, int completions)
    {
        // The second OnComplete adds to the first and kills its own tween again while that is
        // completing. A count of 1 shows that neither replaces the other and that completion does
        // not run twice.
        X(10f, 1f).WithId("coins").OnComplete(Note("done")).OnComplete(() => Tweens.Kill("coins", complete: true));
        Y(10f, 1f).WithId("stars");
        _engine.Step(delta: 0.5f);

        Tweens.Kill("coins", complete);
        _engine.Step(delta: 1f);

        Assert.Equal((x, 10f, completions), (_x, _y, _calls.Count));
    }

    [Fact]
    public void ACallbackThatKillsItsSequenceStopsTheMembersDueInTheSameStep()
    {
        // The test object itself is the id. The 2 s step covers both the callback at 0 and the
        // whole of X, so the kill has to take effect between two members of one step.
        Tweens.Sequence().AppendCallback(() => Tweens.Kill(this)).Append(X(1f, 1f)).WithId(this)
            .OnComplete(Note("done"));

        _engine.Step(delta: 2f);

        Assert.Equal((0f, 0), (_x, _calls.Count));
    }

    [Fact]
    public void ATimeScaleOfZeroFreezesOnlyScaledTweens()
    {
        X(10f, 1f);
        Tweens.Sequence().Append(Y(10f, 1f)).Unscaled();
        Time.TimeScale = 0f;

        _engine.Step(delta: 0.5f);

        Assert.Equal((0f, 5f), (_x, _y));
    }

    [Fact]
    public void DestroyingATargetStopsItsTweensAndTheirSequenceWithoutCallbacks()
    {
        Transform target = new GameObject().Transform;
        target.TweenMove(Vector3.One, 1f).OnComplete(Note("moved"));
        // The scale tween is not due before 1 s, yet losing its target at 0.5 s ends the whole
        // sequence, which leaves x at 5.
        Tweens.Sequence().Append(X(10f, 1f)).Append(target.TweenScale(2f, 1f)).OnComplete(Note("done"));
        _engine.Step(delta: 0.5f);

        EngineObject.DestroyImmediate(target.GameObject);
        _engine.Step(delta: 5f);

        Assert.Equal((5f, 0), (_x, _calls.Count));
        Assert.False(Tweens.IsTweening(target));
    }

    [Fact]
    public void AThrowingCallbackIsLoggedOnceAndStopsNoOtherTween()
    {
        X(10f, 1f).OnUpdate(() => throw new InvalidOperationException("broken"));
        Y(10f, 1f);

        _engine.Step(2, delta: 0.5f);

        Assert.Contains("broken", Assert.Single(_engine.TakeErrors()));
        Assert.Equal(10f, _y);
    }

    [Fact]
    public void ACallbackThatThrowsOnTheWayToTheEndStillLeavesTheTweenKilled()
    {
        Sequence sequence = Tweens.Sequence().AppendCallback(() => throw new InvalidOperationException("broken"));
        sequence.Append(X(10f, 1f)).OnComplete(Note("done"));

        // The error reaches the caller of Kill, and the sequence must be inactive all the same,
        // with X never applied.
        Assert.Throws<InvalidOperationException>(() => sequence.Kill(complete: true));
        _engine.Step(delta: 2f);

        Assert.Equal((false, 0f, 0), (sequence.IsActive, _x, _calls.Count));
    }

    [Fact]
    public void APathIsWalkedAtOneSpeedFromWhereTheObjectStands()
    {
        Transform target = new GameObject().Transform;
        target.TweenPath([new(2, 0, 0), new(2, 3, 0)], 1f).WithEase(Ease.Linear);
        // Moved after the tween was made, so the path starts at (1, 0, 0) and is 1 + 3 = 4 long.
        // Half the time covers 2: one to the corner and one upwards.
        target.Position = Vector3.UnitX;

        _engine.Step(delta: 0.5f);
        Assert.Equal(new Vector3(2, 1, 0), target.Position);
        _engine.Step(delta: 0.5f);
        Assert.Equal(new Vector3(2, 3, 0), target.Position);
    }

    /// <summary>
    /// For example, 0.25 squared is 0.0625, and Default gives 1 - 0.75 squared = 0.4375. InBack
    /// falls below 0 and OutElastic passes 1, so eased values are not held to that range.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Easing.Default, 0.25f, 0.4375f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InBack, 0.42f, -0.1f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    public void EasesHaveTheirShapes(Ease ease, float t, float expected) => Assert.Equal(expected, ease.At(t), 1e-3f);

    private Tween X(float end, float duration) => Tweens.To(() => _x, x => _x = x, end, duration).WithEase(Ease.Linear);

    private Tween Y(float end, float duration) => Tweens.To(() => _y, y => _y = y, end, duration).WithEase(Ease.Linear);

    private Action Note(string call) => () => _calls.Add(call);
}
