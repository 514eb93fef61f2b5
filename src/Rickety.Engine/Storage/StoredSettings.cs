using System.Globalization;
using System.Text.Json;

namespace Rickety.Engine.Storage;

/// <summary>
/// The stored settings: integers, floats and strings by key, in one JSON file of the data folder. Changes
/// are kept in memory until <see cref="Save"/> (the hosts also save when the game closes).
/// </summary>
public sealed class StoredSettings
{
    /// <summary>Name of the settings file in the data folder.</summary>
    public const string FileName = "settings.json";

    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly string? _path;
    private bool _dirty;

    /// <summary>Settings kept in memory only (tests, or no data folder).</summary>
    public StoredSettings()
    {
    }

    /// <summary>Reads the settings file of a data folder; an unreadable file is moved aside and logged.</summary>
    public StoredSettings(string dataFolder)
    {
        _path = Path.Combine(dataFolder, FileName);
        if (File.Exists(_path))
            Read(_path);
    }

    /// <summary>Whether a setting of any type is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public float GetFloat(string key, float defaultValue = 0) => _floats.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Stores an integer under <paramref name="key"/>, replacing a setting of any type there.</summary>
    public void SetInt(string key, int value) => Set(_ints, key, value);

    /// <summary>Stores a float under <paramref name="key"/>, replacing a setting of any type there.</summary>
    public void SetFloat(string key, float value) => Set(_floats, key, value);

    /// <summary>Stores a string under <paramref name="key"/>, replacing a setting of any type there.</summary>
    public void SetString(string key, string value) => Set(_strings, key, value);

    /// <summary>Removes the setting stored under <paramref name="key"/>, of whatever type.</summary>
    public void DeleteKey(string key)
    {
        _dirty |= _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);
    }

    /// <summary>Removes every setting.</summary>
    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        _dirty = true;
    }

    /// <summary>Writes the settings file (whole, then moved into place) if anything changed.</summary>
    public void Save()
    {
        if (!_dirty || _path is null)
            return;
        var document = new SettingsDocument
        {
            ints = new SortedDictionary<string, int>(_ints, StringComparer.Ordinal),
            floats = new SortedDictionary<string, float>(_floats, StringComparer.Ordinal),
            strings = new SortedDictionary<string, string>(_strings, StringComparer.Ordinal),
        };
        try
        {
            SafeFile.WriteAllText(_path, JsonSerializer.Serialize(document, SettingsJson.Options));
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Could not save the stored settings to {_path}: {e.Message}");
        }
    }

    private void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        _ints.Remove(key);
        _floats.Remove(key);
        _strings.Remove(key);
        table[key] = value;
        _dirty = true;
    }

    private void Read(string path)
    {
        try
        {
            var document = JsonSerializer.Deserialize<SettingsDocument>(File.ReadAllText(path), SettingsJson.Options)
                ?? throw new JsonException("the file holds null");
            foreach (var (k, v) in document.ints ?? new())
                _ints[k] = v;
            foreach (var (k, v) in document.floats ?? new())
                _floats[k] = v;
            foreach (var (k, v) in document.strings ?? new())
                _strings[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var moved = SafeFile.MoveAside(path);
            Debug.LogError(string.Create(CultureInfo.InvariantCulture,
                $"Stored settings in {path} could not be read ({e.Message}); starting with defaults, the old file is kept as {moved ?? "(could not be moved)"}."));
            _dirty = true;
        }
    }

    private sealed class SettingsDocument
    {
        public SortedDictionary<string, int>? ints { get; set; }
        public SortedDictionary<string, float>? floats { get; set; }
        public SortedDictionary<string, string>? strings { get; set; }
    }

    private static class SettingsJson
    {
        public static readonly JsonSerializerOptions Options = new() { WriteIndented = true };
    }
}
