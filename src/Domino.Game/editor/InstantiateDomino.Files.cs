using System.Collections;
using Domino.Engine.Core;

namespace Domino.Game.Editor;

/// <summary>Saving the placed objects to a stage file, and loading a stage file back into editable objects.</summary>
/// <remarks>
/// A typed name must be a bare file name in the stage folder (<see cref="StageFileName"/>). A save is refused
/// when the game would refuse the file, and reports by popup when the write fails. A load reads and checks the
/// whole file first and changes the scene only once it is good.
/// </remarks>
public sealed partial class InstantiateDomino
{
    public const string OverwriteQuestion = "File name already exists, would you like to overwrite?";
    public const string MissingFileMessage = "File name does not exist!";

    /// <summary>Real seconds the game stays paused while loaded objects appear.</summary>
    public const float LoadPauseSeconds = 0.1f;

    private (Task<bool> write, string name)? _pendingSave;
    private Routine? _loadPause;

    /// <summary>True from a write's start until the editor has told how it ended.</summary>
    public bool savePending => _pendingSave != null;

    /// <summary>The save command: checks the typed name, and asks before writing over a file.</summary>
    public void saveToFile()
    {
        string typed = fileName;
        if (string.IsNullOrWhiteSpace(typed))
        {
            showPopup(StageFileName.EmptyMessage);
            return;
        }
        string name = StageFileName.ForSaving(typed);
        if (!StageFileName.TryResolve(name, _stageFolder, out var path, out var refusal))
        {
            showPopup(refusal);
            return;
        }
        _stageSaver.fileName = name;
        if (File.Exists(path)) showPopup(OverwriteQuestion, () => saveToFile(_stageSaver));
        else saveToFile(_stageSaver);
    }

    /// <summary>Fills the record from the placed objects (not the one held) and writes it; a stage the game would refuse is not written.</summary>
    public void saveToFile(StageSaver record)
    {
        _placedDominoes.Clear();
        foreach (var obj in underRoot())
            if (obj != _currentHolder) _placedDominoes.Add(obj);
        record.data = StageRecordWriter.encode(_placedDominoes);
        record.environment = _environment;
        record.backgroundColor = _bgColor;
        record.dragCount = _dcs?.dragCount ?? 1;
        if (StageLimits.FindFault(record) is { } fault)
        {
            showPopup($"{record.fileName} was not saved: the game would refuse it, as {fault}.");
            return;
        }
        _pendingSave = (_jsonSaver.saveToFile(record), record.fileName);
    }

    /// <summary>The load command: reads the file named in the field, as typed, and rebuilds the scene from it.</summary>
    public void loadFromFile()
    {
        string name = fileName;
        if (!StageFileName.TryResolve(name, _stageFolder, out var path, out var refusal))
        {
            showPopup(refusal);
            return;
        }
        if (!File.Exists(path))
        {
            showPopup(MissingFileMessage);
            return;
        }
        load(path, name);
    }

    /// <summary>Opens a stage file from any folder; saving it again writes the stage folder's file of that name.</summary>
    public void openFile(string path)
    {
        string name = Path.GetFileName(path);
        if (load(path, name)) fileName = name;
    }

    /// <summary>Reads and checks the whole file, then rebuilds the scene from it; a file that fails leaves the scene as it was.</summary>
    private bool load(string path, string name)
    {
        if (!StageFileReader.TryRead(path, out var record, out var fault))
        {
            showPopup($"{name} cannot be loaded: {fault}");
            return false;
        }
        _stageSaver.fileName = name;
        _stageSaver.Clone(record);
        rebuild(_stageSaver);
        say($"Loaded {name}: {_placedDominoes.Count} objects.");
        return true;
    }

    /// <summary>Replaces the placed objects with the record's; the held object stays held.</summary>
    private void rebuild(StageSaver record)
    {
        if (playMode) togglePlayMode();
        for (int i = 0; i < _placedDominoes.Count; i++) SceneObject.Destroy(_placedDominoes[i].sceneObject);
        _placedDominoes.Clear();
        TrainIsSpecial.selectedTrain = null;
        _linker.Clear();
        Time.timeScale = 0f;
        try
        {
            var builder = new StageRecordBuilder(getObj, _linker);
            for (int i = 0; i < record.data.Length; i++)
                if (builder.place(record.data[i]) is { } obj) _placedDominoes.Add(obj);
            setBackgroundColor(record.backgroundColor);
            if (_dcs != null) _dcs.dragCount = record.dragCount;
            _environment = record.environment;
        }
        finally
        {
            StopRoutine(_loadPause);
            _loadPause = StartRoutine(endLoadPauseLater());
        }
    }

    private IEnumerator endLoadPauseLater()
    {
        yield return new WaitRealSeconds(LoadPauseSeconds);
        endLoadPause();
    }

    /// <summary>Ends the pause of a load; camera mode keeps the game paused.</summary>
    private void endLoadPause()
    {
        _loadPause = null;
        Time.timeScale = maxCamera.isON ? 0f : 1f;
    }

    /// <summary>Tells the author how a write ended, once it has.</summary>
    private void pollSave()
    {
        if (_pendingSave is not { } save || !save.write.IsCompleted) return;
        _pendingSave = null;
        if (save.write.Result)
        {
            say($"Saved {save.name} in the stage folder.");
            _fileList?.refresh();
        }
        else showPopup($"Saving {save.name} failed: the file could not be written. Any file of that name is left as it was.");
    }
}
