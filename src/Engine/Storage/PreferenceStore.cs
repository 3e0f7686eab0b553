using System.Diagnostics.CodeAnalysis;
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
    private bool _wasRead;
    private bool _damagedFileInPlace;
    private bool _lastSaveFailed;
    private double _nextAutoSave;

    /// <exception cref="PlayerFileException">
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

    /// <summary>
    /// Makes the file now when it was not read at start-up, so that a new player learns at once that nothing they earn
    /// could be kept. A file that was read and later cannot be saved is left to <see cref="SaveFails"/>.
    /// </summary>
    /// <exception cref="PlayerFileException">The file cannot be made.</exception>
    public void MakeFileIfNotRead()
    {
        if (_wasRead)
        {
            return;
        }

        try
        {
            AtomicFile.Write(_path, WriteValues);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new PlayerFileException("The preference store", _path, exception);
        }
    }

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
            if (!KeepDamagedFileAside())
            {
                throw new IOException($"the damaged file {_path} could not be moved aside");
            }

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

    /// <summary>False when the stored value is not one value of a kind the store keeps, within that kind's range.</summary>
    private static bool TryReadValue(JsonElement stored, [NotNullWhen(true)] out object? value)
    {
        value = null;
        if (stored.ValueKind != JsonValueKind.Object || stored.GetPropertyCount() != 1)
        {
            return false;
        }

        JsonProperty typed = stored.EnumerateObject().First();
        switch (typed.Name, typed.Value.ValueKind)
        {
            case ("int", JsonValueKind.Number) when typed.Value.TryGetInt32(out int whole):
                value = whole;
                return true;
            case ("float", JsonValueKind.String or JsonValueKind.Number)
                when float.TryParse(typed.Value.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture,
                    out float real):
                value = real;
                return true;
            case ("string", JsonValueKind.String):
                value = typed.Value.GetString()!;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Reads the entries one by one, so that a value that cannot be read, or a file cut short, costs only what is
    /// damaged. A damaged file is kept aside before anything overwrites it.
    /// </summary>
    private void Load()
    {
        byte[] content;
        try
        {
            content = File.ReadAllBytes(_path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new PlayerFileException("The preference store", _path, exception, reading: true);
        }

        _wasRead = true;
        List<string> dropped = [];
        string? fault = null;
        try
        {
            var reader = new Utf8JsonReader(content);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                throw new JsonException("the file does not hold an object");
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                reader.Read();
                using var stored = JsonDocument.ParseValue(ref reader);
                if (TryReadValue(stored.RootElement, out object? value))
                {
                    _values[key] = value;
                }
                else
                {
                    dropped.Add(key);
                    EngineLog.Warning($"The preference '{key}' holds a value that cannot be read and was dropped.");
                }
            }

            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            {
                throw new JsonException("the file goes on after its end");
            }
        }
        catch (JsonException exception)
        {
            fault = exception.Message;
        }

        if (fault is null && dropped.Count == 0)
        {
            return;
        }

        WasDamaged = _values.Count == 0;
        _hasChanges = true;
        _damagedFileInPlace = true;
        string where = KeepDamagedFileAside() ? $"it is kept as {_path}.corrupt" : $"it stays in {_path} for now";
        EngineLog.Error(fault is null
            ? $"The preferences held {dropped.Count} values that cannot be read; the other {_values.Count} were kept, "
                + $"and {where}."
            : $"The preferences were damaged ({fault}); the {_values.Count} values before the damage were kept, "
                + $"and {where}.");
    }

    /// <summary>The damaged file stays where it is, never overwritten, until it can be moved.</summary>
    private bool KeepDamagedFileAside()
    {
        if (!_damagedFileInPlace)
        {
            return true;
        }

        string keptPath = _path + ".corrupt";
        try
        {
            File.Move(_path, keptPath, overwrite: true);
            _damagedFileInPlace = false;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The damaged preferences could not be moved aside: {exception.Message}");
            return false;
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
