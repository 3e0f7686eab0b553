namespace Quorvane.Tests;

/// <summary>
/// Plays the host's overlays as a player does. The host then reports from a worker thread, so wait for the effect with
/// <see cref="EngineHarness.PumpUntil"/>.
/// </summary>
public static class HostGestures
{
    public static bool IsAdShown => GameObject.Find("RewardedAd") != null || GameObject.Find("InterstitialAd") != null;

    /// <summary>Lets the ad on show run to its end, and collects the reward if it has one.</summary>
    public static void WatchAd(this EngineHarness engine)
    {
        if (GameObject.Find("InterstitialAd") != null)
        {
            engine.StepUntil(() => !IsAdShown);
            return;
        }

        engine.StepUntil(() => GameObject.Find("RewardedAd/Running") is not { ActiveSelf: true });
        engine.Click("RewardedAd/Collect");
    }

    public static void CloseAd(this EngineHarness engine) =>
        engine.Click(GameObject.Find("RewardedAd") != null ? "RewardedAd/Close" : "InterstitialAd/Close");

    public static void CompleteSurvey(this EngineHarness engine)
    {
        engine.Click("Survey/Panel/Answers/Bomb");
        engine.Click("Survey/Panel/Complete");
    }
}
