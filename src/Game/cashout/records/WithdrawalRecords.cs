using Newtonsoft.Json;

/// <summary>The request to withdraw one tier to a payment account.</summary>
public class WithdrawParameter
{
    [JsonProperty("bracket_id")]
    public int bracketId;

    [JsonProperty("pay_type")]
    public string? payType;

    [JsonProperty("pay_account")]
    public string? payAccount;

    [JsonProperty("pay_name")]
    public string? payName;
}

/// <summary>The answer to a withdrawal.</summary>
public class WithdrawResultDTO
{
    /// <summary>"Success", "NeedUnbind" or another refusal.</summary>
    [JsonProperty("message")]
    public string? message;

    /// <summary>The coins that unbinding one device costs.</summary>
    [JsonProperty("unbind_consume")]
    public decimal unbindConsume;

    [JsonProperty("max_bind_num")]
    public int maxBindNum;

    [JsonProperty("bound_list")]
    public List<BoundDevice>? boundList;
}

/// <summary>A device that has withdrawn to the same payment account.</summary>
public class BoundDevice
{
    [JsonProperty("mobile_id")]
    public string? mobileId;

    [JsonProperty("withdrawaled_money")]
    public string? withdrawaledMoney;
}

/// <summary>The request to free a payment account of one of its devices.</summary>
public class UnbindDeviceParam
{
    [JsonProperty("pay_account")]
    public string? payAccount;

    [JsonProperty("mobile_id")]
    public string? mobileId;
}

/// <summary>A past withdrawal, formatted by the service.</summary>
public class WithdrawRecordDTO
{
    [JsonProperty("pay_time")]
    public string? payTime;

    /// <summary>1 applied for, 2 paid, 3 failed.</summary>
    [JsonProperty("payment_status")]
    public int paymentStatus;

    [JsonProperty("currency")]
    public string? currency;

    [JsonProperty("local_money")]
    public string? localMoney;

    [JsonProperty("reason")]
    public string? reason;
}
