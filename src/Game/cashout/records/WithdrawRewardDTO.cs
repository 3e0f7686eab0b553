using Newtonsoft.Json;

/// <summary>The coins of one chest.</summary>
public class WithdrawRewardDTO
{
    [JsonProperty("rewards")]
    public decimal rewardNumber;
}
