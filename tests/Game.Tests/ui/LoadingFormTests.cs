/*
 * Plays the loading screens through and checks what they show and when they report that loading is
 * finished. The constructor hooks the host's and the game's finish signals into one shared list
 * before it boots the game, so the list records their order as well as their number. Each test
 * then moves game time on by frames of a chosen length and reads the form between them. The launch
 * form is opened by name from the JSON template handed to the harness, separately from the form
 * that is already open after booting.
 */
using Engine.UI;
using Quorvane.Host;
using Vindu;

namespace Quorvane.Tests;

public sealed class LoadingFormTests : IDisposable
{
    private const string LaunchTemplate = """
        {
          "components": {
            "CUIForm": {}, "CanvasGroup": { "Alpha": 0 }, "Text": {},
            "LaunchLoadingForm": {
              "LoadDuration": 1, "progressBar": "./Bar", "Percentage": ".", "BGCanvasGroup": ".", "orignalString": "At "
            }
          },
          "children": [{
            "name": "Bar",
            "components": {
              "RectTransform": { "SizeDelta": [300, 20] }, "ProgressBar": { "ProgressBarImage": "./Fill" }
            },
            "children": [{ "name": "Fill", "components": { "Image": {} } }]
          }]
        }
        """;

    private readonly GameHarness _game = new(new() { Files = { ["Launch.template.json"] = LaunchTemplate } });
    private readonly List<string> _heard = [];

    public LoadingFormTests()
    {
        HostBridge.Register(DesktopHost.ToolClassName).Define("isLoadingFinish", () => _heard.Add("host"));
        EventDispatcher.AddMessageListener("LoadingFinish", _ => _heard.Add("game"));
        _game.Boot();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Half of the five seconds gives 50.00% and 362 of the bar's final 724. At 4.75 seconds
    /// nothing may have been heard yet, the frame that reaches 5 fills the bar, and the one after
    /// it destroys the form. The six further seconds would expose a second report.
    /// </summary>
    [Fact]
    public void TheBarFillsInFiveSecondsAndThenTheGameIsToldOnce()
    {
        using var culture = new CommaDecimalCulture();
        CUIForm form = CUIManager.Instance.GetForm(UIFormName.Canvas_LoadingForm)!;
        (float, string) Bar() => (
            form.RequirePart<RectTransform>("Mask/ProssBg/ProssMask/Pross").AnchoredPosition.X,
            form.RequirePart<Text>("Mask/ProssBg/Text").Value);
        Assert.Equal((0f, "0.00%"), Bar());
        Assert.Equal(["app_start", "show_loading"], _game.Analytics.Select(entry => entry.Event));

        _game.StepSeconds(2.5f, delta: 0.25f);
        Assert.Equal((362f, "50.00%"), Bar());

        _game.StepSeconds(2.25f, delta: 0.25f);
        Assert.Equal((0, true), (_heard.Count, PlayerDataManger.Instance.isFirstEnterHomeScene));

        _game.Step(delta: 0.25f);
        Assert.Equal((724f, "100.00%"), Bar());
        Assert.False(PlayerDataManger.Instance.isFirstEnterHomeScene);

        _game.Step();
        Assert.True(form.IsDestroyed);
        _game.StepSeconds(6f, delta: 0.25f);
        Assert.Equal(["host", "game"], _heard);
        Assert.NotNull(EngineObject.FindFirst<LevelScreen>());
    }

    /// <summary>
    /// The first form gets through four of its five seconds before it is closed. Had that progress
    /// carried over, the reopened form would finish within its first four frames of one second,
    /// where the list must still be empty.
    /// </summary>
    [Fact]
    public void ALoadingFormOpenedAgainStartsOverAndFinishesOnce()
    {
        _game.Step(delta: 4f);
        CUIManager.Instance.CloseForm(UIFormName.Canvas_LoadingForm);
        _game.Step();
        CUIManager.Instance.OpenForm(UIFormName.Canvas_LoadingForm);

        _game.Step(4, delta: 1f);
        Assert.Empty(_heard);
        _game.Step(4, delta: 1f);
        Assert.Equal(["host", "game"], _heard);
    }

    [Fact]
    public void TheLaunchFormNeverGoesBackAndWaitsForThePreload()
    {
        var launch = CUIManager.Instance.OpenForm("Launch").GetComponent<LaunchLoadingForm>()!;
        Assert.Equal(("At 0 %", 1f), (launch.Percentage.Value, launch.BGCanvasGroup.Alpha));
        // Progress set by hand covers 70 % of the scale: 0.51 * 0.7 = 0.357, shown as 35.7 %. The
        // lower 0.2 that follows is ignored.
        launch.SetProgress(0.51f);
        launch.SetProgress(0.2f);
        Assert.Equal("At 35.7 %", launch.Percentage.Value);
        // The fill's right edge runs to the bar's width less one, hence 299 for a bar 300 wide.
        Assert.Equal(0.357f * 299f, launch.progressBar.ProgressBarImage!.RectTransform.OffsetMax.X, 0.01f);

        // No bundle is to be had and nothing preloads the book banner, so the preload never reports done.
        var shownAtCallback = new List<string>();
        launch.StartLoading(_ => shownAtCallback.Add(launch.Percentage.Value));
        _game.StepSeconds(3f);

        Assert.Empty(shownAtCallback);
        Assert.Equal("At 35.7 %", launch.Percentage.Value);
        Assert.Contains("预加载失败:bundle=assets/bundle/resident.ab", _game.TakeErrors());
    }
}
