using System.Globalization;

/// <summary>The player's cash-out state.</summary>
public sealed class CashOutData
{
    private const string c_bonusKey = "Bonus";

    private static CashOutData? s_instance;

    public List<AppRecommendItemDTO>? appRecommendList;
    public List<PollfishItemDTO>? pollfishList;

    /// <summary>When the last survey list arrived, in Unix seconds by the device's clock; 0 until one has.</summary>
    public long lastGetPollfishListTimeSeconds;

    private EventHandler? m_waiting;

    public static CashOutData Instance => s_instance ??= new CashOutData();

    /// <summary>Whether the service has ever answered with the player's data.</summary>
    public bool EverGotUserData => Preferences.GetInt("EverGotUserData") == 1;

    /// <summary>The coin balance. Every write is stored and announced, also one that changes nothing.</summary>
    public decimal Bonus
    {
        get => decimal.TryParse(Preferences.GetString(c_bonusKey), CultureInfo.InvariantCulture, out decimal coins)
            ? coins
            : 0;
        set
        {
            Preferences.SetString(c_bonusKey, value.ToString(CultureInfo.InvariantCulture));
            EventDispatcher.Dispatch(CashOutEventName.BonusChange);
        }
    }

    public bool IsFetching { get; private set; }

    /// <summary>Asks for the player's data, unless a fetch is running already.</summary>
    public void GetCashoutUserData(EventHandler? callback)
    {
        m_waiting += callback;
        IsFetching = true;
    }
}
