using System.Diagnostics.CodeAnalysis;
using Domino.Engine.Storage;

namespace Domino.Game.Editor;

/// <summary>Reads a stage file into a new record and checks it as the game would, before anything of the scene changes.</summary>
public static class StageFileReader
{
    /// <summary>The file's record; false with the reason when the file cannot be read or the game would refuse it.</summary>
    /// <remarks>A stage without a start or a goal is still read: it may be a stage being made.</remarks>
    public static bool TryRead(string path, [NotNullWhen(true)] out StageSaver? record, [NotNullWhen(false)] out string? fault)
    {
        record = null;
        string text;
        try
        {
            text = BoundedFile.ReadAllText(path, StageSaver.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = e.Message;
            return false;
        }
        var read = new StageSaver();
        if (!StageText.TryRead(Path.GetFileName(path), text, read, out fault)) return false;
        record = read;
        return true;
    }
}
