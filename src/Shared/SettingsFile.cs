using System.Collections.Concurrent;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The values of Config/settings.json, flattened to dotted keys when the run starts, from any thread. An environment
/// variable overrides the file: "CashOut.MessageKey" is overridden by QUORVANE_CASHOUT_MESSAGEKEY.
/// </summary>
public sealed class SettingsFile
{
    public const string ResourcePath = "Config/settings.json";

    private static readonly JsonDocumentOptions JsonOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    private readonly Dictionary<string, string> _values = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<string, string> _overrides = new(StringComparer.OrdinalIgnoreCase);
    private readonly string _productName;
    private readonly Func<string, string?> _environment;

    /// <param name="file">The file's top object, or null where there is no file.</param>
    public SettingsFile(JsonElement? file, string productName, Func<string, string?> environment)
    {
        _productName = productName;
        _environment = environment;
        if (file is { } values)
        {
            Flatten("", values);
        }
    }

    /// <summary>Reads a settings file by the same rules, for a program that runs no engine.</summary>
    public static Func<string, string?> ReadFile(string path, string productName) => new SettingsFile(
        File.Exists(path) ? JsonElement.Parse(File.ReadAllText(path), JsonOptions) : null,
        productName,
        Environment.GetEnvironmentVariable).Find;

    public static string VariableName(string productName, string key) =>
        $"{productName}_{key}".Replace('.', '_').ToUpperInvariant();

    public string? Find(string key) => _overrides.GetValueOrDefault(key)
        ?? _environment(VariableName(_productName, key))
        ?? _values.GetValueOrDefault(key);

    public void Override(string key, string value) => _overrides[key] = value;

    private void Flatten(string prefix, JsonElement section)
    {
        foreach (JsonProperty entry in section.EnumerateObject())
        {
            string key = prefix + entry.Name;
            switch (entry.Value.ValueKind)
            {
                case JsonValueKind.Object:
                    Flatten(key + ".", entry.Value);
                    break;
                case JsonValueKind.Array:
                    _values[key] = string.Join(',', entry.Value.EnumerateArray());
                    break;
                case JsonValueKind.String:
                    _values[key] = entry.Value.ToString();
                    break;
                case not JsonValueKind.Null:
                    _values[key] = entry.Value.GetRawText();
                    break;
            }
        }
    }
}
