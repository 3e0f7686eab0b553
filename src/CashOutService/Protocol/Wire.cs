using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quorvane.CashOutService;

/// <summary>The JSON of the protocol: snake-case members; a record's members without a default are required.</summary>
internal static class Wire
{
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize(json, ShapeOf<T>()) ?? throw new JsonException($"No {typeof(T).Name} was given.");

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), WireJson.Default);

    private static JsonTypeInfo<T> ShapeOf<T>() => WireJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
        ?? throw new NotSupportedException($"{typeof(T).Name} is not listed among the shapes of the protocol.");
}

/// <summary>
/// The shapes of the protocol and the economy file, written at build time: working them out by reflection, in the
/// game's own process, kept the reflection data of every member and their accessors for the life of the game.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.SnakeCaseLower,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Economy))]
[JsonSerializable(typeof(Sender))]
[JsonSerializable(typeof(UserDataRequest))]
[JsonSerializable(typeof(WithdrawRequest))]
[JsonSerializable(typeof(UnbindRequest))]
[JsonSerializable(typeof(SurveyFinishRequest))]
[JsonSerializable(typeof(SurveyClaimRequest))]
[JsonSerializable(typeof(Envelope))]
[JsonSerializable(typeof(MessageAnswer))]
[JsonSerializable(typeof(UserDataAnswer))]
[JsonSerializable(typeof(ChestAnswer))]
[JsonSerializable(typeof(TiersAnswer))]
[JsonSerializable(typeof(NeedUnbindAnswer))]
[JsonSerializable(typeof(List<WithdrawalEntry>))]
[JsonSerializable(typeof(AppListAnswer))]
[JsonSerializable(typeof(SurveyListAnswer))]
[JsonSerializable(typeof(SurveyStatusAnswer))]
[JsonSerializable(typeof(SurveyClaimAnswer))]
internal sealed partial class WireJson : JsonSerializerContext;
