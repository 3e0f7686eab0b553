namespace Quorvane.Host;

/// <summary>
/// A simulated survey wall with a survey of one question. The setting "SurveyOutcome", or the development key
/// that cycles it, can make every survey complete or close at once, or the wall not be ready.
/// </summary>
internal sealed class SurveyWall(Overlays overlays)
{
    private bool _isRewardDue;
    private SurveyOutcome? _chosen;

    public enum SurveyOutcome
    {
        /// <summary>The player answers, or closes, the survey overlay.</summary>
        Ask,
        Complete,
        Close,
        NotReady,
    }

    public SurveyOutcome Outcome => _chosen
        ?? (!HostSettings.Get("SurveyAvailable", true) ? SurveyOutcome.NotReady
            : Enum.TryParse(HostSettings.Find("SurveyOutcome"), ignoreCase: true, out SurveyOutcome set)
                && Enum.IsDefined(set) ? set : SurveyOutcome.Ask);

    public void Register(HostClass host) => host
        .Define("isPollfishReady", () => Outcome != SurveyOutcome.NotReady && !overlays.IsOpen)
        .Define("showPollfish", (bool fromGame, string entrance, HostListener? listener) => ShowFor(listener))
        .Define("pollfishRewardConfirm", (bool fromGame, HostListener? listener) => ConfirmReward(listener));

    /// <summary>Moves on to the next outcome, for the surveys shown from now on.</summary>
    public SurveyOutcome ChooseNextOutcome() =>
        (_chosen = (SurveyOutcome)(((int)Outcome + 1) % Enum.GetValues<SurveyOutcome>().Length)).Value;

    /// <summary>False when no survey can be shown. The callback hears whether the survey was completed.</summary>
    public bool TryShow(Action<bool> closed)
    {
        SurveyOverlay? survey = Outcome != SurveyOutcome.NotReady ? overlays.TryOpen<SurveyOverlay>("Host/Survey") : null;
        survey?.Closed = closed;
        return survey is not null;
    }

    private void ShowFor(HostListener? listener)
    {
        switch (Outcome)
        {
            case SurveyOutcome.Complete or SurveyOutcome.Close when !overlays.IsOpen:
                OnClosed(Outcome == SurveyOutcome.Complete);
                break;
            case SurveyOutcome.Ask when TryShow(OnClosed):
                break;
            default:
                listener.Report("pollfishNoLoaded");
                break;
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
