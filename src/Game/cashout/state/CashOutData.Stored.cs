using System.Globalization;

// The values that outlast the run.
public sealed partial class CashOutData
{
    /// <summary>The coin balance. Every write is stored and announced, also one that changes nothing.</summary>
    public decimal Bonus
    {
        get => ReadDecimal(CashOutPPKey.Bonus);
        set
        {
            WriteDecimal(CashOutPPKey.Bonus, value);
            EventDispatcher.Dispatch(CashOutEventName.BonusChange);
        }
    }

    /// <summary>The balance limit.</summary>
    public decimal RL
    {
        get => ReadDecimal(CashOutPPKey.RL);
        set => WriteDecimal(CashOutPPKey.RL, value);
    }

    /// <summary>Whether the service has ever answered with the player's data.</summary>
    public bool EverGotUserData
    {
        get => ReadFlag(CashOutPPKey.EverGotUserData);
        set => WriteFlag(CashOutPPKey.EverGotUserData, value);
    }

    public bool IsNewCashoutUser
    {
        get => ReadFlag(CashOutPPKey.NewCashoutUser);
        set => WriteFlag(CashOutPPKey.NewCashoutUser, value);
    }

    public bool SuccessWithdrawalUser
    {
        get => ReadFlag(CashOutPPKey.SuccessWithdrawalUser);
        set => WriteFlag(CashOutPPKey.SuccessWithdrawalUser, value);
    }

    public bool NeedGuideCashout
    {
        get => InvertedSwitch.Read(CashOutPPKey.NeedGuideCashout);
        set => InvertedSwitch.Write(CashOutPPKey.NeedGuideCashout, value);
    }

    public bool NeedShowCashOutDevicesTips
    {
        get => InvertedSwitch.Read(CashOutPPKey.NeedShowCashOutDevicesTips);
        set => InvertedSwitch.Write(CashOutPPKey.NeedShowCashOutDevicesTips, value);
    }

    /// <summary>The chest forms shown since the player stopped being new.</summary>
    public int ShowChestTimes
    {
        get => Preferences.GetInt(CashOutPPKey.ShowChestFormTimes);
        set => Preferences.SetInt(CashOutPPKey.ShowChestFormTimes, value);
    }

    /// <summary>The sum of all chest rewards, for analytics only.</summary>
    public float AddUpBonus
    {
        get => Preferences.GetFloat(CashOutPPKey.AddUpBonus);
        set => Preferences.SetFloat(CashOutPPKey.AddUpBonus, value);
    }

    public int PassLevel
    {
        get => Preferences.GetInt(CashOutPPKey.PassLevel);
        set => Preferences.SetInt(CashOutPPKey.PassLevel, value);
    }

    /// <summary>The highest id of a recommended app that the player has seen.</summary>
    public int MaxAppRecommendId
    {
        get => Preferences.GetInt(CashOutPPKey.MaxAppRecommendId);
        set => Preferences.SetInt(CashOutPPKey.MaxAppRecommendId, value);
    }

    public string CurrencySymbol
    {
        get => Preferences.GetString(CashOutPPKey.CurrencySymbol);
        set => Preferences.SetString(CashOutPPKey.CurrencySymbol, value);
    }

    public int DailyTasksCompletedDays
    {
        get => Preferences.GetInt(CashOutPPKey.DailyTasksCompletedDays);
        set => Preferences.SetInt(CashOutPPKey.DailyTasksCompletedDays, value);
    }

    /// <summary>The zone in which the cash-out day turns. The host keeps it.</summary>
    public string TimeZoneId
    {
        get => SuperDataSdk.GetTimeZone();
        set => SuperDataSdk.SetTimeZone(value);
    }

    /// <summary>The host's remote switch; its last known value while the host gives no clear answer.</summary>
    public bool AppRecommnedSwitch
    {
        get
        {
            string? answer = SuperSdk.GetKeyConfiguredValue(CashOutConfigKey.AppRecommendSwitch);
            Log.Info("AppRecommnedSwitch Result: " + answer);
            if (answer?.ToUpperInvariant() is ("ON" or "OFF" or "NOT_CONFIGURED") and var state)
            {
                AppRecommnedSwitch = state == "ON";
            }

            return ReadFlag(CashOutPPKey.AppRecommendSwitch);
        }
        set => WriteFlag(CashOutPPKey.AppRecommendSwitch, value);
    }

    /// <summary>Whether the balance has reached its limit, from which on chests pay nothing.</summary>
    public bool isRL() => Bonus >= RL;

    public string GetCashoutAccount(PayType payType) =>
        Preferences.GetProtectedString(payType + CashOutPPKey.PayAccountSuffix);

    public string GetCashoutPayName(PayType payType) =>
        Preferences.GetProtectedString(payType + CashOutPPKey.PayNameSuffix);

    public void SetCashoutAccount(PayType payType, string account, string? name)
    {
        Preferences.SetProtectedString(payType + CashOutPPKey.PayAccountSuffix, account);
        Preferences.SetProtectedString(payType + CashOutPPKey.PayNameSuffix, name);
    }

    private static bool ReadFlag(string key) => Preferences.GetInt(key) == 1;

    private static void WriteFlag(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    private static decimal ReadDecimal(string key) =>
        decimal.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out decimal value) ? value : 0;

    private static void WriteDecimal(string key, decimal value) =>
        Preferences.SetString(key, value.ToString(CultureInfo.InvariantCulture));
}
