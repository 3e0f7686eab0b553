using AB;
using Quorvane.App;

namespace Quorvane.Tests;

public class BundleHostSetupTests
{
    [Fact]
    public void OutOfTheBoxTheShippedBundlesAreServedInProcessOnceFirstAskedFor()
    {
        using var game = new GameHarness();
        using var setup = BundleHostSetup.Install();
        var manager = new GameObject("Assets").AddComponent<ABSystem>();
        bool? taken = null;

        ABSystem.ui.LoadBundleConfig(success => taken = success);
        game.PumpUntil(() => taken.HasValue);
        CAsset form = manager.LoadAsync(
            AbTag.Global, enResType.ePrefab, "assets/bundle/ui/forms/canvas_bundlesample.prefab", finishFunc: null)!;
        game.PumpUntil(() => form.IsDone());

        Assert.True(taken);
        Assert.StartsWith("http://127.0.0.1:", AbUtility.abUri);
        Assert.NotNull(form.resPrefab);
    }

    [WindowFact]
    public void TheBundledFormDrawsLikeALooseOne()
    {
        using var game = new GameHarness(Screenshot.InWindow());
        using var setup = BundleHostSetup.Install();
        var manager = new GameObject("Assets").AddComponent<ABSystem>();
        bool? taken = null;
        ABSystem.ui.LoadBundleConfig(success => taken = success);
        game.PumpUntil(() => taken.HasValue);
        CAsset form = manager.LoadAsync(
            AbTag.Global, enResType.ePrefab, "assets/bundle/ui/forms/canvas_bundlesample.prefab", finishFunc: null)!;
        CAsset badge = manager.LoadAsync(
            AbTag.Global, enResType.eSprite, "assets/bundle/ui/uitexture/badge.png", finishFunc: null)!;
        game.PumpUntil(() => form.IsDone() && badge.IsDone());

        GameObject shown = form.Instantiate();
        shown.Transform.Find("Card/Badge")!.GameObject.GetComponent<Engine.UI.Image>()!.Sprite = badge.resSprite;
        Screenshot picture = Screenshot.Take(game, "bundled-form");

        Assert.True(picture.DistinctColors > 20);
    }

    [Fact]
    public void AConfiguredHostMustBeHttpsOrOnThisMachine()
    {
        using var game = new GameHarness(new HarnessOptions
        {
            Settings = { [AbUtility.TestHostSetting] = "http://bundles.example" },
        });
        using var setup = BundleHostSetup.Install();

        string complaint = Assert.Throws<ContentException>(() => AbUtility.abUri).Message;

        Assert.Contains(AbUtility.TestHostSetting, complaint);
    }
}
