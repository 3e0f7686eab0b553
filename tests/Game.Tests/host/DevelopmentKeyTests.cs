namespace Quorvane.Tests;

public sealed class DevelopmentKeyTests
{
    // What a key may show, by the name of its overlay; a request to the cash-out service counts as "request".
    private static readonly string[] Overlays = ["RewardedAd", "InterstitialAd", "Banner", "Survey", "HostToast"];

    [Theory]
    [InlineData(Key.F5, "RewardedAd")]
    [InlineData(Key.F6, "InterstitialAd")]
    [InlineData(Key.F7, "Banner")]
    [InlineData(Key.F8, "Survey")]
    [InlineData(Key.F9, "request")]
    public void EachDevelopmentKeyHasItsEffectInTheDevelopmentBuild(Key key, string effect)
    {
        using CashOutHarness game = Start(development: true);

        game.Play(input => input.Tap(key));

        Assert.Equal([effect], Effects(game));
    }

    [Fact]
    public void NoKeyDoesAnythingInThePlayerBuild()
    {
        using CashOutHarness game = Start(development: false);

        // Every key there is, so a development key added later is covered too. Each effect outlasts the taps.
        foreach (Key key in Enum.GetValues<Key>())
        {
            game.Play(input => input.Tap(key));
        }

        Assert.Empty(Effects(game));
    }

    private static CashOutHarness Start(bool development)
    {
        var game = new CashOutHarness(new HarnessOptions { DevelopmentBuild = development });
        game.BootWithoutLoadingForm();

        // As when loading finishes; it asks the service once, and the development build then listens for F9.
        SuperSdk.isLoadingFinish();
        game.PumpUntil(() => game.Service.Requests.Count > 0 && !CashOutData.Instance.isGettingUserData);
        game.Service.Requests.Clear();
        return game;
    }

    private static string[] Effects(CashOutHarness game)
    {
        // A request travels on a worker thread; over loopback it arrives well within this.
        for (long start = Environment.TickCount64; Environment.TickCount64 - start < 300;)
        {
            game.Step(delta: 0.01f);
            Thread.Sleep(10);
        }

        return
        [
            .. Overlays.Where(name => GameObject.Find(name) != null),
            .. game.Service.Requests.IsEmpty ? Array.Empty<string>() : ["request"],
        ];
    }
}
