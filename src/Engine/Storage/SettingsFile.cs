/*
 * Answers a lookup from three layers: overrides made during the run, then environment variables,
 * then the JSON file. The constructor walks the file once into a plain dictionary that is only
 * read afterwards, while overrides may arrive during lookups on other threads and so sit in a
 * concurrent one. Both dictionaries ignore the case of keys.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Engine;

/// <summary>The values behind <see cref="Settings"/>, flattened to dotted keys when the run starts.</summary>
internal sealed class SettingsFile
{
    public const string ResourcePath = "Config/settings.json";

    private readonly Dictionary<string, string> _values = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<string, string> _overrides = new(StringComparer.OrdinalIgnoreCase);
    private readonly string _productName;
    private readonly Func<string, string?> _environment;

    public SettingsFile(AssetFile? file, string productName, Func<string, string?> environment)
    {
        _productName = productName;
        _environment = environment;
        if (file is not null)
        {
            Flatten("", file.ReadJson());
        }
    }

    /// <summary>
    /// Replaces dots in the product name too: "Game" and "audio.volume" give GAME_AUDIO_VOLUME.
    /// </summary>
    public static string VariableName(string productName, string key) =>
        $"{productName}_{key}".Replace('.', '_').ToUpperInvariant();

    /// <summary>
    /// Only null passes the lookup on, so an empty text from the environment still hides the file's
    /// value.
    /// </summary>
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
                    // Commas match what Settings.GetList splits at: ["a", "b"] is stored as a,b.
                    _values[key] = string.Join(',', entry.Value.EnumerateArray());
                    break;
                case JsonValueKind.String:
                    _values[key] = entry.Value.ToString();
                    break;
                // Numbers and booleans keep their JSON spelling, such as 0.5 or true. A null
                // stores nothing, which lets the caller's fallback apply.
                case not JsonValueKind.Null:
                    _values[key] = entry.Value.GetRawText();
                    break;
            }
        }
    }
}
