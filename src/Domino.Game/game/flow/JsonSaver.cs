using System.Text;
using System.Text.Json;
using Domino.Engine.Core;
using Domino.Engine.Storage;
using Domino.Game;

namespace GameDatabase;

/// <summary>Reads and writes records that know their own file (<see cref="IJsonWritable"/>) as compact JSON.</summary>
/// <remarks>
/// Saving serialises on the caller's thread and writes on the thread pool through <see cref="AtomicFile"/>,
/// so a failed write leaves the old file whole. Saves to one file are queued: each waits for the one asked
/// for before it, so the last one asked for is what the file keeps. Failures are logged, never thrown; the
/// task tells the caller whether the file is in place. Reading takes plain files up to
/// <see cref="StageSaver.MaxFileBytes"/> only. Text is stored as 7-bit ASCII; every other character becomes "?".
/// </remarks>
public sealed class JsonSaver
{
    public const string SaveCompleteMessage = "save complete";
    public const string NoFileMessage = "data file does not exits, saving with default values";

    /// <summary>Starts writing the record's <c>obj</c> to its <c>path</c>; the task ends with true once the file is in place, with false once the failure is logged.</summary>
    public Task<bool> saveToFile(IJsonWritable record)
    {
        var log = Log.Capture();
        string path;
        byte[] bytes;
        try
        {
            path = record.path;
            bytes = stringToByte(JsonRecords.Serialize(record.obj));
        }
        catch (Exception e) when (e is ArgumentException or IOException or JsonException or NotSupportedException)
        {
            log.Error($"Could not save record: {e.Message}");
            return Task.FromResult(false);
        }
        return WriteAsync(path, bytes, log);
    }

    /// <summary>Overwrites the record's <c>obj</c> from the keys its file holds; an unreadable file is logged and changes nothing.</summary>
    public void readFromFile(IJsonWritable record)
    {
        string path = record.path;
        try
        {
            JsonRecords.PopulateFrom(BoundedFile.ReadAllText(path, StageSaver.MaxFileBytes), record.obj);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Could not read '{path}': {e.Message}");
        }
    }

    /// <summary>Reads the record's file when one exists; false when there is none.</summary>
    public bool tryReadFromFile(IJsonWritable record)
    {
        if (!File.Exists(record.path)) return false;
        readFromFile(record);
        return true;
    }

    /// <summary>Reads the record's file, or writes the record's defaults there when there is none.</summary>
    public Task loadJsonFile(IJsonWritable record)
    {
        if (tryReadFromFile(record)) return Task.CompletedTask;
        Log.Info(NoFileMessage);
        return saveToFile(record.setDefault());
    }

    public byte[] stringToByte(string text) => Encoding.ASCII.GetBytes(text);

    private static async Task<bool> WriteAsync(string path, byte[] bytes, LogContext log)
    {
        try
        {
            await AtomicFile.WriteAllBytesAsync(path, bytes);
            log.Info(SaveCompleteMessage);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Could not save '{path}': {e.Message}");
            return false;
        }
    }
}
