/*
 * Checks how the game finds its asset bundles: from a server on the loopback address by default,
 * or from a configured host, which is refused if it is plain http on another machine. LoadShipped
 * does the loading for the first two tests, manifest first and then the assets, stepping the
 * engine until the answers are in. In each test the harness is built before the setup is
 * installed, because its constructor resets the game's static fields.
 */
using AB;
using Quorvane.App;

namespace Quorvane.Tests;

public class BundleHostSetupTests
{
    private const string Form = "assets/bundle/ui/forms/canvas_bundlesample.prefab";
    private const string Badge = "assets/bundle/ui/uitexture/badge.png";

    [Fact]
    public void OutOfTheBoxTheShippedBundlesAreServedInProcessOnceFirstAskedFor()
    {
        using var game = new GameHarness();
        using var setup = BundleHostSetup.Install();

        CAsset form = LoadShipped(game, enResType.ePrefab, Form)[0];

        // Read only after a load, since the address is expected once something has been asked for.
        Assert.StartsWith("http://127.0.0.1:", AbUtility.abUri);
        Assert.NotNull(form.resPrefab);
    }

    [WindowFact]
    public void TheBundledFormDrawsLikeALooseOne()
    {
        using var game = new GameHarness(Screenshot.InWindow());
        using var setup = BundleHostSetup.Install();
        CAsset[] loaded = LoadShipped(game, enResType.ePrefab, Form, enResType.eSprite, Badge);
        (CAsset form, CAsset badge) = (loaded[0], loaded[1]);

        GameObject shown = form.Instantiate();
        // Puts a sprite loaded as an asset of its own into the loaded form, so the picture depends
        // on both.
        shown.Transform.Find("Card/Badge")!.GameObject.GetComponent<Engine.UI.Image>()!.Sprite = badge.resSprite;
        Screenshot picture = Screenshot.Take(game, "bundled-form");

        Assert.True(picture.DistinctColors > 20);
    }

    /// <summary>Downloads the manifest from the bundle host, then loads each asset of the (type, path) pairs.</summary>
    private static CAsset[] LoadShipped(GameHarness game, params object[] typesAndPaths)
    {
        var manager = new GameObject("Assets").AddComponent<ABSystem>();
        // Null means no answer yet, so a failed download ends the wait and fails the assertion
        // below instead of running into the pump's time limit.
        bool? taken = null;
        ABSystem.ui.LoadBundleConfig(success => taken = success);
        game.PumpUntil(() => taken.HasValue);
        Assert.True(taken);

        CAsset[] assets =
        [
            .. typesAndPaths.Chunk(2).Select(pair =>
                manager.LoadAsync(AbTag.Global, (enResType)pair[0], (string)pair[1], finishFunc: null)!),
        ];
        // All the loads have been requested by now, so they are awaited together.
        game.PumpUntil(() => Array.TrueForAll(assets, asset => asset.IsDone()));
        return assets;
    }

    [Fact]
    public void AConfiguredHostMustBeHttpsOrOnThisMachine()
    {
        using var game = new GameHarness(new HarnessOptions
        {
            Settings = { [AbUtility.TestHostSetting] = "http://bundles.example" },
        });
        using var setup = BundleHostSetup.Install();

        // Installing the setup accepts the bad address; the exception comes when the address is
        // read, and its message must name the setting to correct.
        string complaint = Assert.Throws<ContentException>(() => AbUtility.abUri).Message;

        Assert.Contains(AbUtility.TestHostSetting, complaint);
    }
}
