using Vindu;

/// <summary>
/// Lets one withdrawal or unbinding run at a time for the player, whichever form asks. The service may have paid when
/// the client sees a failure, so after a failed answer the player's data and the tiers are fetched again, and no new
/// request goes out until both have been applied; the same request sent again then repeats its key
/// (<see cref="MoneyRequestKeys"/>), so that it is paid once. Main thread only.
/// </summary>
public sealed class MoneyRequestGate
{
    private static MoneyRequestGate? s_instance;

    private bool inFlight;
    private bool needsRefetch;
    private int refetchesRunning;
    private bool refetchFailed;

    public static MoneyRequestGate Instance => s_instance ??= new MoneyRequestGate();

    /// <summary>A request is on its way, or the state it may have changed is being fetched again.</summary>
    public bool IsBusy => inFlight || refetchesRunning > 0;

    /// <summary>
    /// True when the caller may send now, and must then call <see cref="End"/> with the answer. False when another
    /// request or the refetch runs; a refetch that failed is tried again instead.
    /// </summary>
    public bool TryBegin()
    {
        if (IsBusy)
        {
            return false;
        }

        if (needsRefetch)
        {
            Refetch();
            return false;
        }

        inFlight = true;
        return true;
    }

    /// <param name="refetch">
    /// The service's state may differ from what the answer tells: it could not be read as the service's verdict, or it
    /// answered a repeated key, so it may be an earlier request's, whose effect the last refetch may already hold.
    /// </param>
    public void End(bool refetch)
    {
        inFlight = false;
        if (refetch)
        {
            needsRefetch = true;
            Refetch();
        }
    }

    private void Refetch()
    {
        refetchesRunning = 2;
        refetchFailed = false;
        CashOutData.Instance.GetCashoutUserData(applied => RefetchEnded(applied is true));
        CashOutHttpNet.Instance.CashOutInfoConfig(answer => RefetchEnded(CashOutData.Instance.ApplyTiers(answer)));
    }

    private void RefetchEnded(bool applied)
    {
        refetchFailed |= !applied;
        if (--refetchesRunning == 0)
        {
            needsRefetch = refetchFailed;

            // The balance widget follows the balance by itself; the tier shown is drawn again.
            CUIManager.Instance.GetForm<NewCashOutFormCtrl>(CashOutFormPath.NewCashOutForm)?.dangWeiRectCtr?.RefreshItem();
        }
    }
}
