using Newtonsoft.Json;

/// <summary>The report of a finished survey.</summary>
public class PollfishFinishParam
{
    [JsonProperty("survey_id")]
    public string? surveyId;

    /// <summary>Unix milliseconds.</summary>
    [JsonProperty("create_time")]
    public long createTime;
}

/// <summary>The claim of survey rewards.</summary>
public class PollfishConfirmParam
{
    /// <summary>One survey id, or several, each followed by a comma.</summary>
    [JsonProperty("surveys_id")]
    public string? surveysId;
}

/// <summary>The player's survey orders, with the balance.</summary>
public class PollfishListDTO
{
    [JsonProperty("balance")]
    public decimal balance { get; set; }

    [JsonProperty("pollfish_list")]
    public List<PollfishItemDTO>? pollfishList { get; set; }
}

/// <summary>One survey order.</summary>
public class PollfishItemDTO
{
    [JsonProperty("id")]
    public string? id { get; set; }

    /// <summary>Unix milliseconds.</summary>
    [JsonProperty("create_time")]
    public long createTime { get; set; }

    /// <summary>1 in review, 2 and 3 refused, 4 claimable, 5 claimed.</summary>
    [JsonProperty("status")]
    public int status { get; set; }

    [JsonProperty("reward")]
    public decimal reward { get; set; }
}

/// <summary>The coins that a claim granted.</summary>
public class PollfishRewardDTO
{
    [JsonProperty("reward_value")]
    public decimal rewardNumber;
}

/// <summary>Whether a survey reward waits to be claimed.</summary>
public class PollfishStatusDTO
{
    [JsonProperty("status")]
    public bool status;
}
