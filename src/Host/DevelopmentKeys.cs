/*
 * Create builds one object that outlives scene changes and gives it a table of keys and actions,
 * which Update checks each frame. Outcomes appear as toasts through the shared overlays. A new
 * binding should avoid F9, which GameMessenger already listens for.
 */
namespace Quorvane.Host;

/// <summary>Shows the host's overlays on keys, in a development build. The game hears nothing of them.</summary>
internal sealed class DevelopmentKeys : Behaviour
{
    /// <summary>
    /// Starts empty so that Update has a table to walk even before Create assigns the real one.
    /// </summary>
    private (Key Key, Action Run)[] _bindings = [];

    public static void Create(Overlays overlays, Ads ads, SurveyWall surveys)
    {
        var keys = new GameObject(nameof(DevelopmentKeys)).AddComponent<DevelopmentKeys>();
        KeepAcrossScenes(keys);
        keys._bindings =
        [
            (Key.F5, () => ads.ShowRewarded(outcome => overlays.Toast($"Rewarded ad: {outcome}"))),
            (Key.F6, () => ads.ShowInterstitial(outcome => overlays.Toast($"Interstitial: {outcome}"))),
            (Key.F7, () => ads.ShowBanner(!ads.IsBannerShown)),
            (Key.F8, () => surveys.TryShow(completed =>
                overlays.Toast(completed ? "Survey completed" : "Survey closed before the end"))),
            (Key.F4, () => overlays.Toast($"Surveys from now: {surveys.ChooseNextOutcome()}")),
        ];
    }

    protected override void Update()
    {
        foreach ((Key key, Action run) in _bindings)
        {
            if (Input.WasKeyPressed(key))
            {
                run();
            }
        }
    }
}
