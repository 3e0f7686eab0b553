using Newtonsoft.Json;

/// <summary>The recommended apps, in display order.</summary>
public class AppRecommendDTO
{
    [JsonProperty("app_list")]
    public List<AppRecommendItemDTO>? app_list { get; set; }
}

/// <summary>One recommended app; a higher id is a newer app.</summary>
public class AppRecommendItemDTO
{
    [JsonProperty("id")]
    public int id { get; set; }

    [JsonProperty("app_name")]
    public string? app_name { get; set; }

    [JsonProperty("app_desc")]
    public string? app_desc { get; set; }

    [JsonProperty("icon_url")]
    public string? icon_url { get; set; }

    [JsonProperty("click_url")]
    public string? click_url { get; set; }
}
