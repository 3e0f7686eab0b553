using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

/// <summary>The process-wide JSON settings, and reading and writing that log a failure instead of throwing.</summary>
public static class JsonHelper
{
    // Every message is read and written through this class, so even the very first one has the settings.
    static JsonHelper() => InstallSettings();

    public static void InstallSettings() => JsonConvert.DefaultSettings = static () => new JsonSerializerSettings
    {
        DateFormatHandling = DateFormatHandling.MicrosoftDateFormat,
        DateFormatString = "yyyy-MM-dd HH:mm:ss",
        NullValueHandling = NullValueHandling.Ignore,
        Converters = { new StringEnumConverter(), new StringConverter() },
    };

    /// <summary>Reads the envelope of an answer; null unless it has an integer "code" and a "content".</summary>
    public static JsonObject? JsonToJObject(string json) => Parse(json, typeof(JObject), () => ReadEnvelope(json));

    /// <summary>Like <see cref="JsonToJObject"/>, but silent: a look at an answer that is then read properly.</summary>
    internal static JsonObject? PeekEnvelope(string json)
    {
        try
        {
            return ReadEnvelope(json);
        }
        catch (Exception)
        {
            return null;
        }
    }

    public static object? JsonToObject(string json, Type type) =>
        Parse(json, type, () => JsonConvert.DeserializeObject(json, type));

    public static T? JsonToObject<T>(string json)
        where T : class => (T?)JsonToObject(json, typeof(T));

    /// <summary>The empty text when the object cannot be written.</summary>
    public static string ObjectToJson(object? value)
    {
        try
        {
            return Write(value, Formatting.None);
        }
        catch (Exception exception)
        {
            LogFailure($"json序列化错误:object={value}", exception);
            return "";
        }
    }

    internal static string Write(object? value, Formatting formatting) =>
        JsonConvert.SerializeObject(value, formatting);

    internal static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json);

    private static JsonObject ReadEnvelope(string json)
    {
        var verbatim = new JsonSerializerSettings { DateParseHandling = DateParseHandling.None };
        JObject? envelope = JsonConvert.DeserializeObject<JObject>(json, verbatim);
        return envelope?["code"] is { } code && envelope["content"] is { } content
            ? new JsonObject
            {
                code = int.Parse(code.ToString(), CultureInfo.InvariantCulture),
                content = content.ToString(),
            }
            : throw new JsonException("An envelope needs a code and a content.");
    }

    private static T? Parse<T>(string json, Type type, Func<T?> parse)
        where T : class
    {
        try
        {
            return parse();
        }
        catch (Exception exception)
        {
            LogFailure($"解析json错误:type={type.FullName},json={json}", exception);
            return null;
        }
    }

    private static void LogFailure(string subject, Exception exception)
    {
        Log.Error(PaymentMask.Apply(subject));
        Log.Error(exception.Message);
    }

    /// <summary>Writes a colour as its text form, whose derived properties would otherwise be written too.</summary>
    public class StringConverter : JsonConverter
    {
        private readonly Type dstType = typeof(Color);

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            writer.WriteValue(value?.ToString() ?? "null");

        public override object? ReadJson(
            JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
            reader.Value?.ToString();

        public override bool CanConvert(Type objectType) => objectType == dstType;
    }
}
