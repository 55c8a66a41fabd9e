using Domino.Engine.Storage;
using Domino.Game;

namespace Domino.App;

/// <summary>A replay file read as outside input: bounded in size, its JSON checked, its stage found and unchanged.</summary>
internal static class ReplaySetup
{
    /// <summary>The replay and the stage it plays on; null with one line in <paramref name="fault"/> when it cannot be played.</summary>
    public static (ReplayFile replay, TextResource stage)? Prepare(string path, IReadOnlyList<TextResource> stages, out string? fault)
    {
        fault = null;
        ReplayFile replay;
        try
        {
            replay = ReplayJson.Read(BoundedFile.ReadAllText(path, ReplayFile.MaxFileBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            fault = $"--replay {path} cannot be played: {e.Message}";
            return null;
        }
        var named = stages.FirstOrDefault(s => s.name == replay.stage.name);
        if (named == null)
            fault = $"--replay {path} was recorded on stage '{replay.stage.name}', which is not among the stages of this run";
        else if (!replay.stage.matches(named))
            fault = $"--replay {path} was recorded on another version of stage '{replay.stage.name}': its text has changed since";
        return fault == null ? (replay, named!) : null;
    }
}
