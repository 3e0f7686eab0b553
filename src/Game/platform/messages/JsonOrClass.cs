using System.Runtime.Serialization.Json;
using System.Text;
using Newtonsoft.Json;

/// <summary>Writes request records as JSON.</summary>
public class JsonOrClass
{
    /// <summary>Indented JSON. The log shows it masked; the result is whole.</summary>
    public string ClassToJson<T>(T record)
    {
        string json = JsonHelper.Write(record, Formatting.Indented);
        Log.Info("发送的Json:" + PaymentMask.Apply(json));
        return json;
    }

    /// <summary>Reads array elements that come without their brackets; members go by field name.</summary>
    public List<T>? JsonToClass<T>(string strRes)
    {
        using var stream = new MemoryStream(Encoding.UTF8.GetBytes($"[{strRes}]"));
        return (List<T>?)new DataContractJsonSerializer(typeof(List<T>)).ReadObject(stream);
    }
}
