/*
 * Drives the developer menu of a development build by key presses and clicks, then checks which
 * panels and demos exist. The constructor boots a fresh game for each test, and both tests follow
 * the same path: tap the toggle key, click an entry by its caption, step the game, and look the
 * opened component up by type. Both end with "Close all" and check that what the entries opened is
 * gone.
 */
using Vindu;

namespace Quorvane.Tests;

public sealed class DeveloperPanelsTests : IDisposable
{
    private readonly GameHarness _game = new(new HarnessOptions { DevelopmentBuild = true });

    public DeveloperPanelsTests() => _game.BootWithoutLoadingForm();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheKeyOpensTheMenuWhoseEntriesOpenThePanelsUntilTheyAreAllClosed()
    {
        DeveloperPanels menu = EngineObject.FindFirst<DeveloperPanels>()!;
        Assert.False(menu.IsShown);

        _game.Play(input => input.Tap(DeveloperPanels.ToggleKey));
        _game.Step();
        Assert.True(menu.IsShown);

        // Choosing an entry hides the menu, so each pass ends by tapping the key again. The last
        // pass therefore leaves the menu open, which the click on "Close all" relies on.
        foreach (string entry in new[] { "Environments", "HTTP test: game server", "Demo: table view" })
        {
            _game.Click(ButtonOf(entry));
            Assert.False(menu.IsShown);
            _game.Play(input => input.Tap(DeveloperPanels.ToggleKey));
        }

        _game.Step(2);
        Assert.NotNull(CUIManager.Instance.GetForm<ServiceSelectForm>(ServiceSelectForm.FormPath));
        Assert.NotNull(EngineObject.FindFirst<HttpTest2>());
        Assert.NotNull(EngineObject.FindFirst<TableViewDemo>());

        _game.Click(ButtonOf("Close all"));
        _game.Step(2);
        Assert.False(menu.IsShown);
        Assert.Null(EngineObject.FindFirst<HttpTest2>());
        Assert.Null(EngineObject.FindFirst<TableViewDemo>());
        Assert.Null(CUIManager.Instance.GetForm<ServiceSelectForm>(ServiceSelectForm.FormPath));
    }

    [Fact]
    public void TheSamplesThatNoTemplateHoldsRunFromTheMenuAndGoWithCloseAll()
    {
        using var folder = new TemporaryFolder();
        folder.Write("a.txt", "hello hello");
        // The file and the folder setting are in place before the LZ4 entry is clicked, so the
        // demo finds them when it starts.
        Settings.Override(Lz4Demo.FolderSetting, folder.Path);
        DeveloperPanels menu = EngineObject.FindFirst<DeveloperPanels>()!;
        foreach (string entry in new[] { "Demo: timeline", "Demo: camera follow", "Demo: LZ4", "Demo: empty window" })
        {
            _game.Play(input => input.Tap(DeveloperPanels.ToggleKey));
            _game.Step();
            _game.Click(ButtonOf(entry));
        }

        _game.StepSeconds(1f);
        Assert.Equal(4, EngineObject.FindFirst<AniRunningTimeHandler>()!.markerList.Count);
        Transform follower = EngineObject.FindFirst<BaseCameraFollow>()!.Transform;
        Assert.NotEqual(Vector3.Zero, follower.Position);
        Assert.NotNull(EngineObject.FindFirst<MyWindowTest>());
        Lz4Demo lz4 = EngineObject.FindFirst<Lz4Demo>()!;
        // The LZ4 result shows only as a log line, so the test pumps until that line appears
        // instead of stepping a fixed number of frames.
        _game.PumpUntil(() => _game.Log.Any(line => line.Message.StartsWith("LZ4: every test passed")));

        _game.Play(input => input.Tap(DeveloperPanels.ToggleKey));
        _game.Step();
        _game.Click(ButtonOf("Close all"));
        _game.Step(2);
        // The local still holds its reference, so this relies on the engine object's == reporting
        // a destroyed object as null. Assert.Null would look at the bare reference.
        Assert.True(lz4 == null);
        Assert.Null(EngineObject.FindFirst<AniRunningTimeHandler>());
        Assert.Null(EngineObject.FindFirst<BaseCameraFollow>());
        Assert.Null(EngineObject.FindFirst<MyWindowTest>());
        Assert.False(menu.IsShown);
    }

    /// <summary>
    /// Finds a button by what it shows: the text with the caption is looked up and its parent is
    /// the click target. Text that is inactive or disabled is passed over, and First throws when no
    /// caption matches, which fails the test.
    /// </summary>
    private static GameObject ButtonOf(string label) => EngineObject.FindAll<Engine.UI.Text>()
        .First(text => text.Value == label && text.IsActiveAndEnabled).Transform.Parent!.GameObject;
}
