namespace Quorvane.Host;

/// <summary>A simulated survey wall with a survey of one question.</summary>
internal sealed class SurveyWall(Overlays overlays)
{
    private bool _isRewardDue;

    private static bool IsAvailable => HostSettings.Get("SurveyAvailable", true);

    public void Register(HostClass host) => host
        .Define("isPollfishReady", () => IsAvailable && !overlays.IsOpen)
        .Define("showPollfish", (bool fromGame, string entrance, HostListener? listener) => ShowFor(listener))
        .Define("pollfishRewardConfirm", (bool fromGame, HostListener? listener) => ConfirmReward(listener));

    /// <summary>False when no survey can be shown. The callback hears whether the survey was completed.</summary>
    public bool TryShow(Action<bool> closed)
    {
        SurveyOverlay? survey = IsAvailable ? overlays.TryOpen<SurveyOverlay>("Host/Survey") : null;
        survey?.Closed = closed;
        return survey is not null;
    }

    private void ShowFor(HostListener? listener)
    {
        if (!TryShow(OnClosed))
        {
            listener.Report("pollfishNoLoaded");
        }

        // The cash-out service refuses an id it has seen before.
        void OnClosed(bool completed)
        {
            _isRewardDue |= completed;
            listener.Report("pollfishClose", completed, completed ? Guid.NewGuid().ToString("N")[..12] : "");
        }
    }

    private void ConfirmReward(HostListener? listener)
    {
        listener.Report("pollfishConfirm", _isRewardDue);
        _isRewardDue = false;
    }
}
