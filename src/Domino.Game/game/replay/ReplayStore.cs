using Domino.Engine.Core;
using Domino.Engine.Storage;

namespace Domino.Game;

/// <summary>Replays in the data folder: each run that ends is settled (played again headless, so the file holds what a
/// replay plays to on any machine) and kept as the last run; the player may keep a copy of it under a name of its own.</summary>
/// <remarks>Settling runs off the game's thread in a world of its own; files are written whole or not at all.</remarks>
public sealed class ReplayStore : ScriptableAsset
{
    public const string ResourceName = "ReplayStore";
    public const string FolderName = "replays";
    public const string LastRunFileName = "last-run.json";

    private readonly string _folder;
    private readonly bool _keepRuns;
    private Task<ReplayFile>? _settling;

    /// <param name="keepRuns">settle and write each run that ends; off in proofs and tests, which play many</param>
    public ReplayStore(string dataFolder, bool keepRuns)
    {
        _folder = Path.Combine(dataFolder, FolderName);
        _keepRuns = keepRuns;
    }

    public static ReplayStore? instance => Resources.Load<ReplayStore>(ResourceName);

    public string lastRunPath => Path.Combine(_folder, LastRunFileName);

    /// <summary>The last run once settled and written; null while it settles or when it could not be.</summary>
    public ReplayFile? settledLastRun => _settling is { IsCompletedSuccessfully: true } t ? t.Result : null;

    /// <summary>Settles the run on its stage and writes it as the last run, off the game's thread.</summary>
    public void keep(ReplayFile run, TextResource stage)
    {
        if (!_keepRuns) return;
        _settling = Task.Run(() =>
        {
            var played = ReplayProof.Play(stage, run);
            var settled = run with { outcome = played.outcome, frames = played.frames, poseHash = played.poseHash };
            write(lastRunPath, settled);
            return settled;
        });
        _settling.ContinueWith(t => Log.Warning($"the last run was not kept: {t.Exception!.GetBaseException().Message}"), TaskContinuationOptions.OnlyOnFaulted);
    }

    /// <summary>Writes a copy of the settled last run named after its stage and the time; the path, or null when there is none yet or it could not be written.</summary>
    public string? saveCopy()
    {
        if (settledLastRun is not { } run) return null;
        string stem = Path.GetFileNameWithoutExtension(run.stage.name);
        string path = Path.Combine(_folder, $"{stem}-{DateTime.UtcNow:yyyyMMdd-HHmmss}.json");
        try
        {
            write(path, run);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the replay could not be saved: {e.Message}");
            return null;
        }
    }

    private void write(string path, ReplayFile replay)
    {
        Directory.CreateDirectory(_folder);
        AtomicFile.WriteAllText(path, ReplayJson.Write(replay));
    }
}
