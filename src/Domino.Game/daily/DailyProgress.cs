using System.Text.Json;
using Domino.Engine.Core;
using Domino.Engine.Storage;

namespace Domino.Game.Daily;

/// <summary>The daily stages' own store, "daily.json" in the data folder, apart from the shipped stages' progress.</summary>
/// <remarks>Written whole and atomically. A damaged file is kept aside and play goes on from an empty record; a file that cannot be read at all is left alone and not written over.</remarks>
public sealed class DailyProgress
{
    public const string FileName = "daily.json";
    private const int MaxFileBytes = 64 << 10;

    private readonly string _path;
    private bool _writable = true;

    public DailyRecord record { get; private set; } = new();

    public DailyProgress(string dataFolder)
    {
        _path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(_path)) return;
        try
        {
            JsonRecords.PopulateFrom(BoundedFile.ReadAllText(_path, MaxFileBytes), record);
        }
        catch (Exception e) when (e is JsonException or FileTooLargeException)
        {
            record = new DailyRecord();
            keepAside(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} cannot be read, so the daily stages' progress is not stored this run: {e.Message}");
            _writable = false;
        }
    }

    private void keepAside(string why)
    {
        try
        {
            Log.Warning($"{FileName} is damaged and was kept as {Path.GetFileName(DamagedFile.KeepAside(_path))}: {why}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} is damaged and cannot be moved aside, so the daily stages' progress is not stored this run: {e.Message}");
            _writable = false;
        }
    }

    public void Cleared(DateOnly day, int stars)
    {
        record.Cleared(day, stars);
        if (!_writable) return;
        try
        {
            AtomicFile.WriteAllText(_path, JsonRecords.Serialize(record));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} could not be saved: {e.Message}");
        }
    }
}
