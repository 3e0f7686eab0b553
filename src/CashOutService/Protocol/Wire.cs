using System.Text.Json;

namespace Quorvane.CashOutService;

/// <summary>The JSON of the protocol: snake-case members; a record's members without a default are required.</summary>
internal static class Wire
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"No {typeof(T).Name} was given.");

    public static string Write(object record) => JsonSerializer.Serialize(record, Options);
}
