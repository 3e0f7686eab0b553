/// <summary>Runs on the main thread what the host's threads queue, and receives the host's named messages.</summary>
public sealed class MainThreadHandler : PersistentComponent<MainThreadHandler>
{
    private readonly Lock actionsLock = new();
    private readonly Queue<Action> actions = [];

    /// <summary>Any thread may call it. What a running action queues runs in the same frame.</summary>
    public void Enqueue(Action action)
    {
        lock (actionsLock)
        {
            actions.Enqueue(action);
        }
    }

    /// <summary>The host's message that its reward switch may have changed.</summary>
    public void isBonusShow(string st)
    {
        Log.Info("安卓调用ostrel方法");
        PlayerDataManger.Instance.IsBuyUser = SuperDataSdk.IsBonusShow();
        EventDispatcher.Dispatch(EventName.BonusShow);
    }

    /// <summary>The host's message that the device record and the player's cash-out data are due a refresh.</summary>
    public void GetCashoutUserData()
    {
        PlayerDataManger.Instance.Utile = new Utile();
        CashOutData.Instance.GetCashoutUserData(null);
    }

    // A failing action ends the drain; those behind it stay queued for the next frame.
    protected override void Update()
    {
        lock (actionsLock)
        {
            while (actions.TryDequeue(out Action? action))
            {
                action();
            }
        }
    }
}
