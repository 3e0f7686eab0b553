/*
 * Checks effects that unfold over time: frame animations, typed text, shakes, press feedback,
 * touch particles, a screen wave and flying reward icons. Each test places the effect on a form or
 * a camera, moves the game clock forward with Game.Step or Game.StepSeconds, and reads the state
 * between steps. The expected times are therefore game time, and setting Time.TimeScale to zero
 * has to freeze the effects that are tested with it. The helpers at the end build a picture
 * animation and a typed text and read the opacity of glyph corners.
 */
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

public sealed class EffectTests : FormTestBase
{
    [Fact]
    public void ABookTweenShowsItsFramesAtTheirTimesAndHoldsTheLastOneThroughThePause()
    {
        (UIBookTween book, Sprite[] frames) = Book();
        var shown = new List<(int Frame, float At)>();
        float start = Time.Elapsed;
        book.Play();
        for (int step = 0; step < 150; step++)
        {
            Game.Step();
            int frame = Array.IndexOf(frames, book.uiImg!.Sprite);
            // Only a change of picture is recorded, so each entry holds the moment its frame first
            // appeared.
            if (shown.Count == 0 || shown[^1].Frame != frame)
            {
                shown.Add((frame, Time.Elapsed - start));
            }
        }

        Assert.Equal([0, 1, 2, 0], shown.Take(4).Select(entry => entry.Frame));
        Assert.Equal(0.25f, shown[2].At - shown[1].At, 0.02f);
        // The last frame stays for its own 0.25 seconds plus the pause of 1 second that Book sets.
        Assert.Equal(1.25f, shown[3].At - shown[2].At, 0.02f);

        // With looping off the run under way ends on the last frame instead of the first, and
        // releasing the pointer starts it again from frame 0.
        book.isLoop = false;
        Game.StepSeconds(2f);
        Assert.False(book.isPlaying);
        Assert.Same(frames[2], book.uiImg!.Sprite);
        book.OnPointerUp(new PointerEvent());
        Game.Step();
        Assert.Same(frames[0], book.uiImg.Sprite);
    }

    [Fact]
    public void NothingAnimatesWhileTheTimeScaleIsZero()
    {
        (UIBookTween book, Sprite[] frames) = Book();
        TextTyperAnimation typer = Typer(new string('a', 44));
        book.Play();
        Game.Step(2);
        typer.DoTyperTween();
        // Both effects are already running when time stops, so three seconds of frames must change
        // neither of them.
        Time.TimeScale = 0f;

        Game.StepSeconds(3f);
        Assert.Equal((frames[0], 0f, true), (book.uiImg!.Sprite, typer.Progress, typer.isTween));

        Time.TimeScale = 1f;
        // Half a second covers the 0.4 seconds of typing for 44 letters and brings the pictures,
        // at 0.25 seconds each, to the third one.
        Game.StepSeconds(0.5f);
        Assert.Equal((frames[2], 1f, false), (book.uiImg.Sprite, typer.Progress, typer.isTween));
    }

    /// <summary>
    /// Typing runs at 110 letters a second with a minimum of 0.4 seconds: 220 letters take 2
    /// seconds, 44 sit exactly on the minimum, and an empty text still takes it.
    /// </summary>
    [Theory]
    [InlineData(44, 0.4f)]
    [InlineData(220, 2f)]
    [InlineData(0, 0.4f)]
    public void TypingTakesAtLeastAShortMomentAndCompletesOnce(int length, float seconds)
    {
        TextTyperAnimation typer = Typer(new string('a', length));
        int completed = 0, messages = 0;
        typer.OnComplete = () => completed++;
        // The dispatcher is static, so the listener is removed in the finally block, or a failed
        // check would leave it registered for later tests.
        EventDispatcher.AddMessageListener("BookReadingForm_IsTweening", Heard);
        try
        {
            typer.DoTyperTween();
            Assert.Equal(seconds, typer.tweenDuration, 1e-4f);
            Game.StepSeconds(seconds - 0.05f);
            Assert.True(typer.isTween);
            // One long step jumps past the end, and completion must still be reported only once.
            Game.StepSeconds(0.1f, delta: 0.1f);
            Assert.Equal((false, 1, 1), (typer.isTween, completed, messages));

            // Stopping after the end must not report completion again.
            typer.StopTyperTween();
            Assert.Equal((1, 1), (completed, messages));
        }
        finally
        {
            EventDispatcher.RemoveMessageListener("BookReadingForm_IsTweening", Heard);
        }

        // Counts only messages that carry false, which announce the end of typing.
        void Heard(Notification message) => messages += message.Data is false ? 1 : 0;
    }

    [Fact]
    public void StoppingShowsTheWholeTextAtOnceAndGlyphsFadeInFromTheirLeft()
    {
        TextTyperAnimation typer = Typer("abcd");
        typer.DoTyperTween();
        Game.Step();
        Assert.All(GlyphTints(typer), alpha => Assert.Equal(0f, alpha));

        // 16 corners: 7 visible is 4 x 1 + 3, so the second glyph shows its left corners only.
        typer.Progress = 7f / 16f;
        // A step of zero length lets the new progress take effect without typing any further.
        Game.Step(delta: 0f);
        // Four values per glyph, where corners 0 and 3 are the left ones. The third visible corner
        // of the second glyph does not show, because an edge appears only as a whole.
        Assert.Equal([1, 1, 1, 1, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0], GlyphTints(typer));

        typer.StopTyperTween();
        Game.Step(delta: 0f);
        Assert.All(GlyphTints(typer), alpha => Assert.Equal(1f, alpha));
    }

    [Fact]
    public void AShakeMovesTheGlyphsUntilAPeriodEndsWithTheTypingDone()
    {
        TextTyperAnimation typer = Typer("abcd");
        typer.StopTyperTween();
        // The shake may end only once typing is complete, so the progress is set to 1 first.
        typer.Progress = 1f;
        typer.DoShake();
        Game.StepSeconds(1f);
        Assert.True(typer.isShake);
        var quad = new GlyphQuad(Color.White);
        typer.ModifyGlyph(0, 4, ref quad);
        Assert.InRange(quad.Offset.Length(), 1e-4f, 3f);

        // After 1 second the shake was still running, and by 2.1 seconds a period has ended with
        // the typing done, which stops it.
        Game.StepSeconds(1.1f);
        Assert.False(typer.isShake);
    }

    [Fact]
    public void AClickTweenTintsOpaqueGreyWhilePressedAndRestores()
    {
        CUIForm form = Open("A");
        GameObject ok = Child(form, "Ok");
        Image image = ok.GetComponent<Image>()!;
        // The colour is half transparent, so the test can show that pressing gives a fully opaque
        // grey and that releasing brings the old transparency back.
        image.Color = new Color(1f, 0.5f, 0.2f, 0.5f);
        var tween = ok.AddComponent<UIButtonClickTween>();
        tween.target = (RectTransform)ok.Transform;
        Vector2 at = ok.ScreenCenter();

        Game.Play(input => input.Press(at));
        Assert.Equal(new Color(180f / 255f, 180f / 255f, 180f / 255f, 1f), image.Color);
        Assert.Equal(new Vector3(0.95f, 0.95f, 1f), ok.Transform.LocalScale);

        Game.Play(input => input.Release());
        Assert.Equal((new Color(1f, 0.5f, 0.2f, 0.5f), Vector3.One), (image.Color, ok.Transform.LocalScale));
    }

    [Fact]
    public void TheTouchRingReusesItsOldestSlotAndFreesASlotAfterASecond()
    {
        CUIForm form = Open("A");
        var ring = new GameObject("Touches", typeof(RectTransform));
        ring.Transform.SetParent(form.Transform, worldPositionStays: false);
        var effect = ring.AddComponent<UITouchEffect>();
        // Without a template there is nothing to copy, so the result is null.
        Assert.Null(effect.GetEffect());
        effect.effectTemplate = new GameObject("Touch", typeof(ParticleEmitter));

        // The ring has five slots, so the sixth request takes back the first one. Slots in use are
        // listed from oldest to newest, and slot 0 therefore moves from the front to the end.
        ParticleEmitter?[] handedOut = [.. Enumerable.Range(0, 6).Select(_ => effect.GetEffect())];
        Assert.Same(handedOut[0], handedOut[5]);
        Assert.Equal(5, ring.Transform.ChildCount);
        Assert.Equal([1, 2, 3, 4, 0], effect.SlotsInUse);

        Game.StepSeconds(1.05f);
        Assert.Empty(effect.SlotsInUse);
        // Expired slots are switched off and not destroyed, so they can be handed out again.
        Assert.All(handedOut, slot => Assert.False(slot!.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheWavesRadiusGrowsWithGameTimeAndItsPictureIsDrawnThroughTheMaterial()
    {
        var camera = new GameObject("Camera", typeof(Camera));
        var wave = camera.AddComponent<WaveEffect>();
        wave.Play(0.3f);
        Game.StepSeconds(2f);

        Material material = wave.material!;
        // The radius is 0.6 after 2 seconds, a growth of 0.3 per second, and it must stay there
        // while the time scale is zero.
        Assert.Equal(0.6f, material.GetFloat("_curWaveDis"), 0.02f);
        Assert.Equal((60f, -30f, 0.3f), (
            material.GetFloat("_distanceFactor"), material.GetFloat("_timeFactor"), material.GetFloat("_waveWidth")));
        Assert.Equal(new Vector4(0.5f, 0.5f, 0f, 0f), material.GetVector("_startPos"));
        Assert.Contains(Screen.LastFrame.Batches.ToArray(), batch => batch.State.Program == material);

        Time.TimeScale = 0f;
        Game.StepSeconds(1f);
        Assert.Equal(0.6f, material.GetFloat("_curWaveDis"), 0.02f);
    }

    [Fact]
    public void RewardIconsSpawnOverASecondFlyToTheCounterAndThenItCountsUp()
    {
        CUIForm form = Open("A");
        Image icon = Child(form, "Ok").GetComponent<Image>()!;
        var counter = new GameObject("Counter", typeof(RectTransform), typeof(Text)).GetComponent<Text>()!;
        counter.Transform.SetParent(form.Transform, worldPositionStays: false);
        // Flying icons become children of the form, so this count, taken after the counter is
        // added, is the baseline for telling how many are in the air.
        int children = form.Transform.ChildCount;

        // An unchanged amount has nothing to reward, so no icon may appear.
        UITween.AddDiamond(icon, counter, 10, 10);
        Game.Step();
        Assert.Equal(children, form.Transform.ChildCount);

        UITween.AddDiamond(icon, counter, 10, 35);
        Game.StepSeconds(0.5f);
        // Halfway through the second of spawning only some of the icons exist, so a range is
        // checked and not an exact number.
        Assert.InRange(form.Transform.ChildCount - children, 3, 7);
        Game.StepSeconds(0.7f);
        // At 1.2 seconds the counter is still untouched. By 1.7 seconds the icons are gone, and by
        // 2.4 the counter shows the final amount.
        Assert.Equal("", counter.Value);

        Game.StepSeconds(0.5f);
        Assert.Equal(children, form.Transform.ChildCount);
        Game.StepSeconds(0.7f);
        Assert.Equal("35", counter.Value);
    }

    private static float[] GlyphTints(TextTyperAnimation typer)
    {
        var tints = new List<float>();
        for (int glyph = 0; glyph < 4; glyph++)
        {
            // The glyph starts at half opacity, so results of exactly 0 or 1 show that the alpha
            // is set outright and not multiplied.
            var quad = new GlyphQuad(Color.White with { A = 0.5f });
            typer.ModifyGlyph(glyph, 4, ref quad);
            tints.AddRange([quad[0].A, quad[1].A, quad[2].A, quad[3].A]);
        }

        return [.. tints];
    }

    /// <summary>
    /// Uses the first three sprites of the atlas on the form's Ok image, with a pause of 1 second
    /// between rounds.
    /// </summary>
    private (UIBookTween Book, Sprite[] Frames) Book()
    {
        CUIForm form = Open("A");
        GameObject ok = Child(form, "Ok");
        var book = ok.AddComponent<UIBookTween>();
        Sprite[] frames = [.. Resources.Load<SpriteAtlas>("Atlas/Ui")!.Sprites.Take(3)];
        (book.uiImg, book.frames, book.tweenCD) = (ok.GetComponent<Image>(), frames, 1f);
        return (book, frames);
    }

    /// <summary>
    /// Opens form B, while Book uses A, so one test can run both. A frame passes with the text set
    /// before the typer is returned.
    /// </summary>
    private TextTyperAnimation Typer(string text)
    {
        CUIForm form = Open("B");
        var typer = new GameObject("Typer", typeof(RectTransform)).AddComponent<TextTyperAnimation>();
        typer.Transform.SetParent(form.Transform, worldPositionStays: false);
        typer.Value = text;
        Game.Step();
        return typer;
    }
}
