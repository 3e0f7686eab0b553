/*
 * Taps the development keys in a real window and checks by colour that each overlay covers the
 * game. One corner point is sampled with nothing shown, and later pictures are compared with that
 * colour: it must differ while an overlay is up and match again once the ads and the survey are
 * closed.
 */
using Vindu;

namespace Quorvane.Tests;

public sealed class HostOverlayWindowTests
{
    [WindowFact]
    public void TheDevelopmentKeysShowEachOverlayInFrontOfTheGame()
    {
        using var game = new GameHarness(Screenshot.InWindow() with { DevelopmentBuild = true });
        game.BootWithoutLoadingForm();
        // From level 5 on the game shows the banner itself.
        GameScreen.OpenAtLevel(4);
        game.Step(30, delta: 0.1f);
        var corner = new Vector2(2f, 2f);
        Color uncovered = Screenshot.Take(game, "host-none").At(corner);

        Show(Key.F5, "rewarded");
        game.Step(delta: 2f);
        Screenshot.Take(game, "host-rewarded-earned");
        game.WatchAd();
        Show(Key.F6, "interstitial");
        game.CloseAd();
        Show(Key.F8, "survey");
        game.Click("Survey/Panel/Answers/Crusher");
        Screenshot.Take(game, "host-survey-answered");
        game.CompleteSurvey();
        Assert.Equal(uncovered, Screenshot.Take(game, "host-closed").At(corner));
        Show(Key.F7, "banner");

        game.Play(input => input.Tap(Key.F7));
        CUIManager.Instance.OpenForm(CashOutFormPath.NetLoading);
        game.Step(30, delta: 0.1f);
        // The loading form need only darken the corner, so the green channel is compared instead
        // of the exact colour.
        Assert.True(Screenshot.Take(game, "net-loading").At(corner).G < uncovered.G);

        void Show(Key key, string name)
        {
            game.Play(input => input.Tap(key));
            game.Step(delta: 1.2f);
            Assert.NotEqual(uncovered, Screenshot.Take(game, "host-" + name).At(corner));
        }
    }
}
