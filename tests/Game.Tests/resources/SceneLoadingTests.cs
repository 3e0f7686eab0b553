/*
 * Covers scene loading through OstrelSceneMgr: the stepwise load with its progress, the immediate
 * loads and the sceneLoaded listeners. The harness serves two empty scenes, Lobby and Other, and
 * the tests compare what the manager reports with SceneManager's active scene. Loading Other
 * directly through SceneManager shows what the manager still reacts to when it did not start the
 * load itself.
 */
using Tolvane;

namespace Quorvane.Tests;

public sealed class SceneLoadingTests : IDisposable
{
    /// <summary>
    /// The loader takes the level name from the last part of this path, without folder and
    /// extension: "Lobby".
    /// </summary>
    private const string Lobby = "assets/Z_Ostrel/bundle/Scenes/Lobby.ostrel";

    private readonly GameHarness _game = new(new HarnessOptions
    {
        Files = { ["Scenes/Lobby.scene.json"] = "{}", ["Scenes/Other.scene.json"] = "{}" },
    });

    private readonly List<string> _heard = [];

    public SceneLoadingTests() => _game.BootWithoutLoadingForm();

    private static OstrelSceneMgr Scenes => OstrelSceneMgr.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AStepwiseLoadReportsItsHalvesAndTellsTheListenerOnce()
    {
        Scenes.LoadSceneSync(Lobby, (scene, mode) => _heard.Add($"{scene} {mode}"));
        List<int> progress = [Scenes.loader.nProgress];
        Assert.Equal("Lobby", Scenes.loader.levelName);

        _game.Step();
        progress.Add(Scenes.loader.nProgress);
        // A second scene after the load has finished shows that the listener was dropped once it
        // had been told about Lobby.
        SceneManager.LoadScene("Other");

        Assert.Equal([50, 100], progress);
        Assert.Equal("Other", SceneManager.ActiveSceneName);
        Assert.Equal(["Lobby Single"], _heard);
    }

    [Fact]
    public void TheSamePathLoadsAgainOnlyAfterAnotherOne()
    {
        Scenes.LoadSceneSync(Lobby, null);
        _game.Step(2);
        SceneManager.LoadScene("Other");

        // The loader remembers the last path it was given, not the scene that is active, so this
        // repeat is ignored and Other stays. Asking for another path in between makes Lobby
        // loadable again.
        Scenes.LoadSceneSync(Lobby, null);
        _game.Step(2);
        Assert.Equal("Other", SceneManager.ActiveSceneName);

        Scenes.LoadSceneSync("Other", null);
        Scenes.LoadSceneSync(Lobby, null);
        _game.Step(2);
        Assert.Equal("Lobby", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void AListenerHearsTheNextSceneWhoeverLoadsIt()
    {
        Scenes.LoadBundleSceneImme("", Lobby, (scene, _) => _heard.Add("never " + scene));
        Scenes.LoadSceneImme("Other", (scene, _) => _heard.Add("immediate " + scene));
        // The immediate listener has already heard Other, so it must not hear this scene or the
        // next.
        SceneManager.LoadScene("Lobby");
        Scenes.sceneLoaded += (scene, _) => _heard.Add("added " + scene);
        // Eight handlers are added from parallel threads; a lost subscription would leave fewer
        // than eight "counted" entries.
        Parallel.For(0, 8, _ => Scenes.sceneLoaded += Count);
        SceneManager.LoadScene("Other");

        Assert.Equal(["immediate Other", "added Other", .. Enumerable.Repeat("counted", 8)], _heard);
    }

    [Fact]
    public void AResetStopsTheRoutineButNotTheEngine()
    {
        Scenes.LoadSceneSync(Lobby, null);
        // Reset clears the loader's progress and level name, but the engine already has the load
        // and still finishes it.
        Scenes.loader.Reset();
        _game.Step(2);

        Assert.Equal((0, ""), (Scenes.loader.nProgress, Scenes.loader.levelName));
        Assert.Equal("Lobby", SceneManager.ActiveSceneName);
    }

    private void Count(string scene, LoadSceneMode mode)
    {
        lock (_heard)
        {
            _heard.Add("counted");
        }
    }
}
