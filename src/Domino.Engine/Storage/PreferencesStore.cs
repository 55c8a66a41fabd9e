using Domino.Engine.Core;

namespace Domino.Engine.Storage;

/// <summary>The player's settings and progress: ints, floats and strings by key, kept in one file.</summary>
/// <remarks>
/// The file is read once when the store opens and written only by <see cref="Save"/>, atomically, and only
/// when a change is pending. A key holds one value of one type: reading it as another type gives the default.
/// Opening clears the temporary files that killed saves left beside the file.
/// A file that was read and found damaged is renamed aside (<c>prefs.json.damaged-&lt;UTC time&gt;</c>), a
/// warning is logged and the store starts empty. A file that cannot be read at all (no plain file, too large,
/// not readable) is left alone: the store starts empty, says so once, and never writes over it.
/// A store made by <see cref="InMemory"/> never touches the disk.
/// </remarks>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    /// <summary>The largest preferences file read; settings and progress take a few hundred bytes.</summary>
    public const int MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, object> _values;

    /// <summary>Keys whose changes this run keeps to itself, with the values the file holds for them.</summary>
    private readonly Dictionary<string, object?> _apart = new();

    private bool _saveFailing;

    private PreferencesStore(string? filePath, Dictionary<string, object> values, bool fileLeftAlone)
    {
        FilePath = filePath;
        _values = values;
        FileLeftAlone = fileLeftAlone;
    }

    /// <summary>The file this store reads and writes; null for a store kept in memory.</summary>
    public string? FilePath { get; }

    /// <summary>True when the file could not be read and so is never written: changes live in memory only.</summary>
    public bool FileLeftAlone { get; }

    /// <summary>True when a change has not been saved yet.</summary>
    public bool IsDirty { get; private set; }

    public static PreferencesStore InMemory() => new(null, new Dictionary<string, object>(), false);

    /// <summary>Opens the store kept in <see cref="FileName"/> inside <paramref name="dataFolder"/>.</summary>
    public static PreferencesStore InFolder(string dataFolder) => Open(Path.Combine(dataFolder, FileName));

    /// <summary>Opens the store kept at <paramref name="filePath"/>; a missing file is an empty store.</summary>
    public static PreferencesStore Open(string filePath)
    {
        string path = Path.GetFullPath(filePath);
        int leftovers = AtomicFile.RemoveLeftovers(Path.GetDirectoryName(path)!);
        if (leftovers > 0) Log.Info($"Removed {leftovers} temporary files of earlier saves that never finished");
        var (values, leftAlone) = PreferencesReading.Read(path);
        return new PreferencesStore(path, values, leftAlone);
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
        if (_values.Remove(key)) Changed(key);
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>From now on, changes to these keys are seen by this run only; the file keeps the values it holds for them.</summary>
    public void KeepApart(params string[] keys)
    {
        foreach (string key in keys) _apart.TryAdd(key, _values.GetValueOrDefault(key));
    }

    /// <summary>Writes pending changes; cheap when nothing changed, so the game may call it after every set.</summary>
    /// <remarks>
    /// A failed write leaves the file as it was and keeps the changes pending for the next call; the first
    /// failure after a success is logged as an error, the ones that follow it are not.
    /// </remarks>
    public void Save()
    {
        if (!IsDirty) return;
        if (FilePath != null && !FileLeftAlone)
        {
            try
            {
                AtomicFile.WriteAllBytes(FilePath, PreferencesFile.Write(Stored()));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!_saveFailing) Log.Error($"Could not save preferences to '{FilePath}': {e.Message}; trying again at the next save");
                _saveFailing = true;
                return;
            }
            if (_saveFailing) Log.Info($"Preferences saved to '{FilePath}' again");
            _saveFailing = false;
        }
        IsDirty = false;
    }

    private Dictionary<string, object> Stored()
    {
        if (_apart.Count == 0) return _values;
        var stored = new Dictionary<string, object>(_values);
        foreach (var (key, original) in _apart)
        {
            if (original == null) stored.Remove(key);
            else stored[key] = original;
        }
        return stored;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        Changed(key);
    }

    private void Changed(string key)
    {
        if (!_apart.ContainsKey(key)) IsDirty = true;
    }
}
