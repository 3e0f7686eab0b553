using Newtonsoft.Json;

/// <summary>What the cash-out form shows: the player's standing and the payout tiers.</summary>
public class WithdrawDetailDTO
{
    [JsonProperty("user_data")]
    public UserWithdrawData? userData;

    [JsonProperty("bracket_list")]
    public List<Bracket>? bracketList;
}

/// <summary>The player's standing against the tiers' conditions.</summary>
public class UserWithdrawData
{
    [JsonProperty("balance")]
    public decimal balance;

    /// <summary>The service's time in Unix milliseconds.</summary>
    [JsonProperty("timestamp")]
    public long timestamp;

    [JsonProperty("signed_today")]
    public bool signedToday;

    [JsonProperty("signed_days")]
    public int signedDays;

    [JsonProperty("account")]
    public List<Account>? accounts;

    [JsonProperty("unbind_notice")]
    public bool unbingNotice;
}

/// <summary>A payment method offered to the player.</summary>
public class Account
{
    [JsonProperty("type")]
    public string? type;

    [JsonProperty("is_show_edit")]
    public bool isShowEdit;
}

/// <summary>A payout tier. A condition of 0 asks for nothing.</summary>
public class Bracket
{
    /// <summary>0 is the newcomer tier.</summary>
    [JsonProperty("bracket_id")]
    public int bracketId;

    /// <summary>The price in coins.</summary>
    [JsonProperty("balance")]
    public decimal balance;

    [JsonProperty("day_frequency")]
    public int dayFrequency;

    /// <summary>Withdrawals of this tier left.</summary>
    [JsonProperty("remanent_frequency")]
    public int remanentFrequency;

    [JsonProperty("currency")]
    public string? currency;

    [JsonProperty("need_sign_days")]
    public int needSignDays;

    [JsonProperty("daily_tasks")]
    public int dailyTasks;

    [JsonProperty("level")]
    public int level;
}
