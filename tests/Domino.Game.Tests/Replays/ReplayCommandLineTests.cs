/*
 * Runs the command line with --replay on good, altered and broken files, and checks the replay
 * format by itself. The good file comes from SettledRun, and most broken ones are that same text
 * with one place changed by Swap. Exit code 0 means that the replay ended as recorded. Exit code 1
 * covers both a different ending, reported in the output after playing, and a refused file,
 * reported as an error with no output.
 */
using System.Numerics;
using Domino.App;
using Domino.Game.Tests.CommandLine;
using MaUtils;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Replays;

/// <summary><c>--replay FILE</c>: a saved replay plays headless to its recorded end; a file that is no replay of a stage here is refused in one line.</summary>
public class ReplayCommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for every test case, so each gets its own folder, which Dispose
    /// deletes.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("domino-replay-cli-").FullName;

    /// <summary>Stage 2's reference run, settled: its outcome and poses as a replay plays them.</summary>
    private static readonly Lazy<ReplayFile> SettledRun = new(() =>
    {
        // Verifying gives the inputs of a real run; playing them once then replaces its outcome,
        // frame count and pose hash with those a replay reaches. Being lazy and static, this
        // costly work is done once and shared.
        var stage = StageTexts.All[1];
        var run = StageVerifier.Verify(stage).run!;
        var played = ReplayProof.Play(stage, run);
        return run with { outcome = played.outcome, frames = played.frames, poseHash = played.poseHash };
    });

    [Fact]
    public void A_saved_replay_plays_headless_to_the_outcome_it_recorded_and_one_that_differs_fails_the_run()
    {
        string file = Write("run.json", ReplayJson.Write(SettledRun.Value));

        var (exitCode, output, errors) = CommandLineTests.Run("--replay", file, "--headless", "--data-dir", _dataDir);

        Assert.True(exitCode == 0, errors);
        var lines = output.TrimEnd().Split('\n');
        Assert.Equal("state: CLEARED", lines[^1]);
        Assert.Contains("as recorded", lines[^2]);

        // Only the pose hash is altered, so the game still plays to CLEARED and the failure comes
        // from comparing the poses.
        string tampered = Write("tampered.json", ReplayJson.Write(SettledRun.Value with { poseHash = "0000000000000000" }));
        var differs = CommandLineTests.Run("--replay", tampered, "--headless", "--data-dir", _dataDir);
        Assert.Equal(1, differs.exitCode);
        Assert.Contains("recorded CLEARED", differs.output);
    }

    /// <summary>
    /// Each row holds a label, the file's text and a part of the expected message. Swapped rows put
    /// new text in front of the old value: a 1 before a stepOwed of 0.01 makes 10.01, above the
    /// limit of 0.16, and a minus makes the frame negative. The two-point row inserts its own
    /// points and renames the real ones to "x".
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        { "not JSON", "{\"format\":", "not JSON" },
        { "not a replay", "{\"drawings\":[]}", "\"format\" is not \"domino-replay\"" },
        { "a later version", "{\"format\":\"domino-replay\",\"version\":2}", "replay version 2 is not one this game plays" },
        { "a stage not shipped", Swap("\"name\":\"02.json\"", "\"name\":\"99.json\""), "stage '99.json', which is not among the stages of this run" },
        { "a changed stage", Swap("\"hash\":\"", "\"hash\":\"0"), "another version of stage '02.json'" },
        { "a drawing of two points", Swap("\"points\":[[", "\"points\":[[0,0,0],[0,0,0]],\"x\":[["), "event 1 holds 2 points" },
        { "a point off the map", Swap("\"points\":[[", "\"points\":[[1e30,0,0],["), "event 1, point 1 has a coordinate that is not a number" },
        { "an unknown skin", Swap("\"skin\":\"DEAFULT\"", "\"skin\":\"7\""), "\"skin\" 7 is not a skin of this game" },
        { "a step owed beyond a step", Swap("\"stepOwed\":", "\"stepOwed\":1"), "\"stepOwed\" is missing or not a number from 0 to 0.16" },
        { "events out of order", Swap("\"frame\":", "\"frame\":-"), "\"frame\" is missing or not a whole number" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_no_replay_of_a_stage_here_fails_the_run_with_one_line(string why, string text, string reason)
    {
        string file = Write("bad.json", text);

        var (exitCode, output, errors) = CommandLineTests.Run("--replay", file, "--headless", "--data-dir", _dataDir);

        Assert.True(exitCode == 1, why);
        // Empty output shows that the file was refused before any play was reported.
        Assert.Equal("", output);
        var line = Assert.Single(errors.TrimEnd().Split(Environment.NewLine));
        Assert.StartsWith("--replay", line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void A_replay_file_larger_than_the_limit_is_refused_before_it_is_read()
    {
        string file = Path.Combine(_dataDir, "huge.json");
        // One byte over the limit, the smallest size that must be refused.
        File.WriteAllBytes(file, new byte[ReplayFile.MaxFileBytes + 1]);

        var (exitCode, _, errors) = CommandLineTests.Run("--replay", file, "--headless", "--data-dir", _dataDir);

        Assert.Equal(1, exitCode);
        Assert.StartsWith("--replay", errors);
    }

    [Fact]
    public void The_replay_format_keeps_every_bit_of_the_points()
    {
        // Values that rounding would spoil: 0.1 and a third have no exact binary form, and
        // float.Epsilon is the smallest positive float. They are compared without tolerance.
        var points = new[] { new Vector3(0.1f, -1e-9f, float.Epsilon), new Vector3(1f / 3f, 0f, -2.7182817f), new Vector3(MathF.PI, 0f, 1e-7f) };
        var replay = new ReplayFile(new StageIdentity(4, "05.json", "ab"), DOMINO_SKIN.TAPE, -17, 1.0 / 3 * 0.02, [new(12, points), new(40, null)], GAMESTATE.FAILED, 900, "00ff");

        var read = ReplayJson.Read(ReplayJson.Write(replay));

        // Events are emptied on both sides because record equality compares lists by reference, so
        // equal contents in separate lists would differ. They are checked by themselves below,
        // where an event written with null points must read back as an undo.
        Assert.Equal(replay with { events = [] }, read with { events = [] });
        Assert.Equal(points, read.events[0].points);
        Assert.True(read.events[1].isUndo);
    }

    private static string Swap(string from, string to)
    {
        string text = ReplayJson.Write(SettledRun.Value);
        // Fails the row if the text to replace is missing; otherwise a change in the format would
        // leave the replay valid and the case meaningless.
        Assert.Contains(from, text);
        // Only the first occurrence is replaced, so in a replay with several events the first one
        // is altered.
        int at = text.IndexOf(from, StringComparison.Ordinal);
        return text[..at] + to + text[(at + from.Length)..];
    }

    private string Write(string name, string text)
    {
        string path = Path.Combine(_dataDir, name);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
