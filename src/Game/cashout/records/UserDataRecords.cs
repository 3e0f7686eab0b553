using Newtonsoft.Json;

/// <summary>The request for the player's cash-out data.</summary>
public class UserDataParameter
{
    [JsonProperty("country")]
    public string? country;

    [JsonProperty("time_zone")]
    public string? timeZone;

    [JsonProperty("user_level")]
    public int userLevel;
}

/// <summary>The player's cash-out data.</summary>
public class WithdrawUserDTO
{
    [JsonProperty("balance")]
    public decimal balance;

    [JsonProperty("currency")]
    public string? currency;

    /// <summary>The first chest, which needs no ad, is still due.</summary>
    [JsonProperty("new_user")]
    public bool newUser;

    [JsonProperty("time_zone")]
    public string? timeZone;

    /// <summary>The last used payment method, or empty.</summary>
    [JsonProperty("pay_type")]
    public string? payType;

    [JsonProperty("pay_account")]
    public string? payAccount;

    [JsonProperty("pay_name")]
    public string? payName;

    /// <summary>The balance at and above which chests pay nothing.</summary>
    [JsonProperty("rl")]
    public decimal rl;

    [JsonProperty("success_withdrawal")]
    public bool successWithdrawal;

    [JsonProperty("daily_tasks_completed_today")]
    public bool dailyTasksCompletedToday;

    [JsonProperty("daily_tasks_completed_days")]
    public int dailyTasksCompletedDays;
}
