/*
 * Verifies a stage to obtain a run, plays it once in the test process, and saves it with the
 * result of that play. The game's executable then replays the file, and its log must report the
 * same ending.
 */
namespace Domino.Game.Tests.Window;

/// <summary>A saved replay played with <c>--replay</c> in the game's window.</summary>
public sealed class ReplayInWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("domino-window-replay-").FullName;

    [DisplayFact]
    public void A_saved_replay_plays_in_the_window_to_the_end_it_recorded()
    {
        var stage = StageTexts.All[0];
        var run = StageVerifier.Verify(stage).run!;
        var played = ReplayProof.Play(stage, run);
        string file = Path.Combine(_folder, "run.json");
        // Outcome, frame count and pose hash are taken from the play just made, which is what the
        // executable compares against.
        File.WriteAllText(file, ReplayJson.Write(run with { outcome = played.outcome, frames = played.frames, poseHash = played.poseHash }));

        var (exitCode, errors) = AppProcess.Run(new Dictionary<string, string?>(), "--replay", file, "--frames", "900", "--log", "--no-ads", "--data-dir", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        Assert.Contains($"replay ended CLEARED after {played.frames} frames, as recorded: True", errors);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
