/*
 * Checks that toasts queue up, show one at a time and survive scene changes and a broken prefab.
 * The game is booted without its loading form, and the tests queue toasts on the shared manager,
 * step frames and look up by name what is on screen. Timing is checked by counting frames of 0.05
 * s, so a change to the animation's length shows up in the expected counts.
 */
using Engine.UI;

namespace Quorvane.Tests;

public sealed class ToastTests : IDisposable
{
    private readonly GameHarness _game = new(new HarnessOptions { Files = { ["Scenes/Empty.scene.json"] = "{}" } });

    public ToastTests() => _game.BootWithoutLoadingForm();

    private static ToastManager Toasts => ToastManager.Instance;

    /// <summary>
    /// Null when no toast is found in the scene, since the lookup then skips the rest of the chain.
    /// </summary>
    private static string? Shown => GameObject.Find("Toast/Text")?.GetComponent<Text>()!.Value;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ToastsTakeTurnsEachForItsOwnTime(float timeScale)
    {
        Time.TimeScale = timeScale;
        Toasts.ShowToast("a", 1f);
        Toasts.ShowToast("b", 0.35f);
        Toasts.ShowToast("c", 2f);

        var shown = new List<string?>();
        for (int frame = 0; frame < 120; frame++)
        {
            shown.Add(Shown);
            _game.Step(delta: 0.05f);
        }

        // Each toast takes its own time plus 0.65 s of animation, or 13 frames: 20 + 13 = 33, 7 +
        // 13 = 20 and 40 + 13 = 53. That leaves 14 of the 120 frames empty. A time scale of 0
        // gives the same counts, so toasts must not run on scaled time.
        Assert.Equal(
            [("a", 33), ("b", 20), ("c", 53), ("nothing", 14)],
            shown.CountBy(text => text ?? "nothing").Select(run => (run.Key, run.Value)));
    }

    [Fact]
    public void EveryToastGrowsStaysAndRisesAway()
    {
        Toasts.ShowToast("a", 1f);
        Toasts.ShowToast("b", 1f);
        // The transform is fetched once and read throughout. The steps add up to 0.2, 1.1, 1.4 and
        // 1.65 s; at the last, the first toast's turn is over and the values are back at their
        // start for the second.
        var toast = (RectTransform)GameObject.Find("Toast")!.Transform;
        (float Height, float Alpha, float Y) After(float seconds)
        {
            _game.StepSeconds(seconds, delta: 0.05f);
            float alpha = toast.GetComponent<CanvasGroup>()!.Alpha;
            return (toast.LocalScale.Y, alpha, MathF.Round(toast.AnchoredPosition.Y));
        }

        Assert.Equal((0f, 0f, 0f), After(0f));
        Assert.Equal((1f, 1f, 0f), After(0.2f));
        Assert.Equal((1f, 1f, 0f), After(0.9f));
        Assert.True(After(0.3f) is (1f, > 0f and < 1f, 175f));
        Assert.Equal((0f, 0f, 0f), After(0.25f));
    }

    [Theory]
    [InlineData("Empty")]
    [InlineData("Boot")]
    public void TheQueueOutlivesASceneChangeThatDestroysTheToastOnShow(string scene)
    {
        ToastManager first = Toasts;
        Toasts.ShowToast("a", 1f);
        Toasts.ShowToast("b", 1f);
        _game.StepSeconds(0.5f);

        SceneManager.LoadScene(scene);
        _game.StepSeconds(1.5f);

        // The toast lost with the old scene must not hold up the queue, and loading must leave
        // exactly one manager, the same instance as before.
        Assert.Equal("b", Shown);
        Assert.Same(first, Assert.Single(EngineObject.FindAll<ToastManager>()));
    }

    [Fact]
    public void AToastThatCannotBeShownDoesNotBlockTheNext()
    {
        // Keeps the working prefab so that it can be put back. The substitute has no Toast/Text
        // child, so showing it throws and the message names the missing path; the next toast must
        // still appear straight away.
        GameObject? sound = Toasts.toastPrefab;
        Toasts.toastPrefab = Resources.Load<GameObject>(UIFormName.Canvas_Log);
        Assert.Contains("Toast/Text", Assert.Throws<ContentException>(() => Toasts.ShowToast("a", 1f)).Message);

        Toasts.toastPrefab = sound;
        Toasts.ShowToast("b", 1f);

        Assert.Equal("b", Shown);
    }
}
