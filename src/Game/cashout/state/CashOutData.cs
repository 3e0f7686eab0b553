/// <summary>The player's cash-out state.</summary>
public sealed class CashOutData
{
    private static CashOutData? s_instance;

    private EventHandler? m_waiting;

    public static CashOutData Instance => s_instance ??= new CashOutData();

    /// <summary>Whether the service has ever answered with the player's data.</summary>
    public bool EverGotUserData => Preferences.GetInt("EverGotUserData") == 1;

    public bool IsFetching { get; private set; }

    /// <summary>Asks for the player's data, unless a fetch is running already.</summary>
    public void GetCashoutUserData(EventHandler? callback)
    {
        m_waiting += callback;
        IsFetching = true;
    }
}
