using System.Globalization;
using System.Text.Json;
using Domino.Engine.Core;

namespace Domino.Engine.Storage;

/// <summary>The player's settings and progress: ints, floats and strings by key, kept in one file.</summary>
/// <remarks>
/// The file is read once when the store opens and written only by <see cref="Save"/>, atomically, and only
/// when a change is pending. A key holds one value of one type: reading it as another type gives the default.
/// A damaged file is renamed aside (<c>prefs.json.damaged-&lt;UTC time&gt;</c>), a warning is logged and the
/// store starts empty. A store made by <see cref="InMemory"/> never touches the disk.
/// </remarks>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, object> _values;

    private PreferencesStore(string? filePath, Dictionary<string, object> values)
    {
        FilePath = filePath;
        _values = values;
    }

    /// <summary>The file this store reads and writes; null for a store kept in memory.</summary>
    public string? FilePath { get; }

    /// <summary>True when a change has not been saved yet.</summary>
    public bool IsDirty { get; private set; }

    public static PreferencesStore InMemory() => new(null, new Dictionary<string, object>());

    /// <summary>Opens the store kept in <see cref="FileName"/> inside <paramref name="dataFolder"/>.</summary>
    public static PreferencesStore InFolder(string dataFolder) => Open(Path.Combine(dataFolder, FileName));

    /// <summary>Opens the store kept at <paramref name="filePath"/>; a missing file is an empty store.</summary>
    public static PreferencesStore Open(string filePath)
    {
        string path = Path.GetFullPath(filePath);
        return new PreferencesStore(path, ReadOrStartEmpty(path));
    }

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes pending changes; cheap when nothing changed, so the game may call it after every set.</summary>
    /// <remarks>A failed write is logged as an error and the changes stay pending for the next call.</remarks>
    public void Save()
    {
        if (!IsDirty) return;
        if (FilePath != null)
        {
            try
            {
                AtomicFile.WriteAllBytes(FilePath, PreferencesFile.Write(_values));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not save preferences to '{FilePath}': {e.Message}");
                return;
            }
        }
        IsDirty = false;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        IsDirty = true;
    }

    private static Dictionary<string, object> ReadOrStartEmpty(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return new Dictionary<string, object>();
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read preferences from '{path}' ({e.Message}); starting with defaults");
            return new Dictionary<string, object>();
        }
        try
        {
            return PreferencesFile.Read(bytes);
        }
        catch (JsonException e)
        {
            KeepAside(path, e.Message);
            return new Dictionary<string, object>();
        }
    }

    private static void KeepAside(string path, string fault)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            Log.Warning($"Preferences file '{path}' is damaged ({fault}); kept it as '{aside}' and started with defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file '{path}' is damaged ({fault}) and could not be kept aside ({e.Message}); started with defaults");
        }
    }
}
