using System.Security.Cryptography;

/// <summary>Decodes the content of an answer's envelope. The name passed along only labels the log line.</summary>
public class ReceiveAnalysis
{
    public readonly EDS Eds = new();
    public readonly JsonOrClass jsonOrClass = new();

    /// <summary>The plain text, or null when the content cannot be decoded.</summary>
    public string? GetConten(string NetName, string content)
    {
        try
        {
            string text = Eds.EDS_Decrypt(content, MessageKey.Value);
            Log.Info($"{NetName}====解密后的信息：{PaymentMask.Apply(text)}");
            return text;
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            return null;
        }
    }

    /// <summary>The answer record, or null when the content cannot be decoded or does not fit the record.</summary>
    public T? GetConten<T>(string NetName, string content)
        where T : class => GetConten(NetName, content) is { } text ? JsonHelper.JsonToObject<T>(text) : null;

    /// <summary>Reads plain JSON, and throws when it does not fit the record.</summary>
    public T? JsonToClass<T>(string content) => JsonHelper.Read<T>(content);
}
