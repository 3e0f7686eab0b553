using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>The values behind <see cref="Preferences"/> and their file: <c>{ "key": { "int": 1 } }</c>.</summary>
internal sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private const double AutoSaveSeconds = 1.0;

    private readonly Dictionary<string, object> _values = [];
    private readonly string _path;
    private bool _hasChanges;
    private bool _lastSaveFailed;
    private double _nextAutoSave;

    /// <exception cref="IOException">
    /// The file exists but cannot be read; going on would overwrite the player's data.
    /// </exception>
    public PreferenceStore(string path)
    {
        _path = path;
        if (File.Exists(path))
        {
            Load();
        }
    }

    /// <summary>Protects the private values. Its file is made beside the store's when the first is written.</summary>
    public InstallKey Key => field ??=
        InstallKey.OpenKeepingDamaged(Path.ChangeExtension(_path, ".key"), EngineLog.Warning, EngineLog.Error);

    /// <summary>The file could not be read at start-up and was set aside; every value began at its default.</summary>
    public bool WasDamaged { get; private set; }

    /// <summary>The last save failed; it stays set until a save succeeds.</summary>
    public bool SaveFails => _lastSaveFailed;

    public bool TryGetInt(string key, out int value)
    {
        if (_values.GetValueOrDefault(key) is int stored)
        {
            value = stored;
            return true;
        }

        value = 0;
        return false;
    }

    public T Get<T>(string key, T fallback) => _values.GetValueOrDefault(key) is T value ? value : fallback;

    public void Set(string key, object value)
    {
        _hasChanges |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }

    public bool Contains(string key) => _values.ContainsKey(key);

    public void Remove(string key) => _hasChanges |= _values.Remove(key);

    public void Clear()
    {
        _hasChanges |= _values.Count > 0;
        _values.Clear();
    }

    public void AutoSave(double now)
    {
        if (_hasChanges && now >= _nextAutoSave)
        {
            _nextAutoSave = now + AutoSaveSeconds;
            Save();
        }
    }

    /// <summary>Writes pending changes. After a failure they stay pending, so the next save tries again.</summary>
    public void Save()
    {
        if (!_hasChanges)
        {
            return;
        }

        try
        {
            AtomicFile.Write(_path, WriteValues);
            _hasChanges = _lastSaveFailed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!_lastSaveFailed)
            {
                EngineLog.Error($"The preferences could not be saved to {_path}: {exception.Message}");
            }

            _lastSaveFailed = true;
        }
    }

    private static object ReadValue(JsonProperty typed) => typed.Name switch
    {
        "int" => typed.Value.GetInt32(),
        "float" => float.Parse(typed.Value.ToString(), CultureInfo.InvariantCulture),
        "string" => typed.Value.ToString(),
        _ => throw new FormatException($"'{typed.Name}' is not a kind of value."),
    };

    private void Load()
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                _values[entry.Name] = ReadValue(entry.Value.EnumerateObject().Single());
            }
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException)
        {
            string keptPath = _path + ".corrupt";
            File.Move(_path, keptPath, overwrite: true);
            _values.Clear();
            WasDamaged = true;
            EngineLog.Error($"The preferences were corrupt and have been reset; the old file is kept as {keptPath}.");
        }
    }

    private void WriteValues(Stream stream)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach ((string key, object value) in _values)
        {
            json.WriteStartObject(key);
            switch (value)
            {
                case int whole:
                    json.WriteNumber("int", whole);
                    break;
                case float real:
                    // As text, because JSON numbers cannot hold infinities or NaN.
                    json.WriteString("float", real.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    json.WriteString("string", (string)value);
                    break;
            }

            json.WriteEndObject();
        }

        json.WriteEndObject();
    }
}
