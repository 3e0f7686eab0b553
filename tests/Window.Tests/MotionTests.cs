/*
 * Checks by sampling pixels that a skeleton animation and a tweened object are drawn, and that a
 * sound counts as playing. Two steps of 0.25 seconds bring the linear half-second tween to its end
 * before the picture is taken.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Tweening;

namespace Quorvane.Tests;

public sealed class MotionTests
{
    [WindowFact]
    public void MovingThingsAreDrawnAndSoundsNeedNoSoundCard()
    {
        using var engine = new EngineHarness(Screenshot.InWindow());
        GameObject stage = EngineObject.Instantiate(Resources.Load<GameObject>("Motion/Stage")!);
        AudioSource comet = stage.GetComponentInChildren<AudioSource>()!;
        stage.GetComponentInChildren<SkeletonAnimator>()!.Play("Lift");
        comet.Transform.TweenMove(new Vector3(3f, -1f, 0f), 0.5f).WithEase(Ease.Linear);

        engine.StepSeconds(0.25f);
        comet.PlayOneShot(comet.Clip);
        engine.StepSeconds(0.25f);
        Screenshot screenshot = Screenshot.Take(engine, "motion");

        bool IsLit(float x, float y) =>
            screenshot.At(stage.GetComponent<Camera>()!.WorldToScreenPoint(new Vector3(x, y, 0f)).AsVector2())
                != Color.Black;
        Assert.Equal((true, true, false), (IsLit(0f, -2f), IsLit(2.5f, -1f), IsLit(2.5f, -4f)));
        // The tenths run from -20 to 19, so x goes from -2.0 to 1.9; one lit point on that line is
        // enough.
        Assert.Contains(Enumerable.Range(-20, 40), tenth => IsLit(tenth / 10f, 3f));
        Assert.True(comet.IsPlaying);
    }
}
