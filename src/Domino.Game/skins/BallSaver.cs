using Domino.Engine.Core;
using Domino.Engine.Storage;

namespace Domino.Game;

/// <summary>Keeps the player's skin progress in the skins file of the data folder.</summary>
/// <remarks>
/// Every save replaces the whole file at once, so a save cut short leaves the old file, never a part of one.
/// A file that reads as damaged is kept aside (<c>WeLoveVesk.damaged-&lt;UTC time&gt;</c>): the skins it still
/// names before the damage keep their progress, the rest start as the catalogue has them, and a good file is
/// written in its place. A file that cannot be read at all (a folder, a pipe, no permission) is left as it is
/// and never written over: the progress of this run then lives in memory only.
/// </remarks>
public sealed class BallSaver
{
    public const string FileName = "WeLoveVesk";

    /// <summary>The largest skins file read; a few dozen skins take a few kilobytes.</summary>
    public const int MaxFileBytes = 1 << 16;

    public readonly string SKINS_PATH;
    private BallDataArray _skins;
    private bool _leftAlone;
    private bool _saveFailing;

    public BallSaver(string dataFolder, BallData[] skins)
    {
        SKINS_PATH = Path.Combine(dataFolder, FileName);
        _skins = new BallDataArray { ballArray = skins };
        if (Path.Exists(SKINS_PATH)) loadFromFile(skins);
        else saveToFile(skins);
    }

    public void saveToFile(BallData[] skins)
    {
        _skins.ballArray = skins;
        if (_leftAlone) return;
        try
        {
            AtomicFile.WriteAllText(SKINS_PATH, JsonRecords.Serialize(_skins));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailing) Log.Error($"Could not save the skins to '{SKINS_PATH}': {e.Message}; trying again at the next save");
            _saveFailing = true;
            return;
        }
        _saveFailing = false;
    }

    /// <summary>Takes each skin's progress from the file, by position: entries past either end are left out.</summary>
    public void loadFromFile(BallData[] skins)
    {
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAllBytes(SKINS_PATH, MaxFileBytes);
        }
        catch (FileTooLargeException e)
        {
            KeepAside(e.Message, skins);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read the skins file ({e.Message}); playing on the catalogue and leaving the file as it is");
            _leftAlone = true;
            return;
        }
        var (entries, fault) = BallFileReader.Read(bytes);
        _skins = new BallDataArray { ballArray = entries.ToArray() };
        for (int i = 0; i < Math.Min(skins.Length, entries.Count); i++) skins[i].copyFrom(entries[i]);
        if (fault != null) KeepAside(fault, skins);
    }

    private void KeepAside(string fault, BallData[] skins)
    {
        try
        {
            string aside = DamagedFile.KeepAside(SKINS_PATH);
            Log.Warning($"Skins file '{SKINS_PATH}' is damaged ({fault}); kept it as '{aside}' and wrote the skins' progress anew");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Skins file '{SKINS_PATH}' is damaged ({fault}) and could not be kept aside ({e.Message}); leaving it as it is");
            _leftAlone = true;
            return;
        }
        saveToFile(skins);
    }
}
