using Newtonsoft.Json;

/// <summary>An answer that is only "Success" or a refusal.</summary>
public class CommonResultDTO
{
    [JsonProperty("message")]
    public string? message;
}
