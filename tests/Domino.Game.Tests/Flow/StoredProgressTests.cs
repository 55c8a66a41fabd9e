/*
 * Runs the game against a preferences file in a temporary folder and reads that file back with
 * PreferencesStore. One test plays a separate stage file and checks that the stored stage survives
 * while settings are still saved; the other blocks the file on disk and checks how the failed save
 * is reported and later made good. In-process runs go through Start, which also collects log lines
 * in _lines. The log is static state, so Dispose restores it after each test.
 */
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Storage;
using Domino.Game.Tests.CommandLine;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Flow;

/// <summary>What the game stores while it runs, and what it must never overwrite.</summary>
public sealed class StoredProgressTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly List<(LogLevel level, string line)> _lines = new();

    private string Prefs => Path.Combine(_data.Path, PreferencesStore.FileName);

    [Fact]
    public void A_stage_file_run_leaves_the_stored_progress_of_the_shipped_stages_as_it_was()
    {
        var stored = PreferencesStore.Open(Prefs);
        stored.SetInt(StageKey, 15);
        stored.SetInt(StageCountKey, StageTexts.All.Length);
        stored.Save();
        byte[] before = File.ReadAllBytes(Prefs);
        string stageFile = Path.Combine(AppContext.BaseDirectory, "Flow", "Fixtures", "stage_fixture.json");

        var (exitCode, _, errors) = CommandLineTests.Run("--headless", "--frames", "30", "--stage-file", stageFile, "--data-dir", _data.Path);
        Assert.True(exitCode == 0, errors);
        Assert.True(StoredPrefs.KeepsEveryKey(before, File.ReadAllBytes(Prefs)), "the run changed what was stored");

        // The same run played on: clearing and moving on still leave the file alone, settings are kept.
        Start(new GameOptions { DataDir = _data.Path, Stages = StageTexts.All[..1], KeepProgressApart = true });
        proceedStage();
        PlayerPrefs.SetInt(SoundToggle.PrefKey, 0);
        PlayerPrefs.Save();
        Assert.Equal(15, PreferencesStore.Open(Prefs).GetInt(StageKey));
        // The default of 1 makes a missing key fail, so the 0 must really have been stored.
        Assert.Equal(0, PreferencesStore.Open(Prefs).GetInt(SoundToggle.PrefKey, 1));

        using var next = new GameHarness(dataDir: _data.Path);
        next.WaitForStage();
        // An ordinary start on the same folder picks up the untouched 15.
        Assert.Equal(15, currentStage);
    }

    [Fact]
    public void A_save_that_fails_after_start_is_reported_once_though_the_log_is_off_and_the_next_save_stores_it()
    {
        Start(new GameOptions { DataDir = _data.Path });
        Assert.False(Log.Enabled);
        File.Move(Prefs, Prefs + ".moved");
        // A directory with something in it now has the file's name, so a save can neither write to
        // that path nor replace it.
        Directory.CreateDirectory(Path.Combine(Prefs, "in the way"));

        proceedStage();
        proceedStage();

        // Two advances mean two failed saves but one line, and it reaches the sink although
        // Log.Enabled is false.
        var error = Assert.Single(_lines);
        Assert.Equal(LogLevel.Error, error.level);
        Assert.Contains(Prefs, error.line);
        Assert.True(Directory.Exists(Path.Combine(Prefs, "in the way")));

        Directory.Delete(Prefs, recursive: true);
        proceedStage();
        // The expected 3 counts all three advances from stage 0, so the two that could not be
        // saved were kept in memory.
        Assert.Equal(3, PreferencesStore.Open(Prefs).GetInt(StageKey));
    }

    public void Dispose()
    {
        Log.Sink = null;
        Log.Enabled = true;
        _data.Dispose();
    }

    private void Start(GameOptions options)
    {
        var host = new HeadlessHost();
        // Attached before Install so that errors during startup are caught as well.
        Log.Sink = (level, line) => _lines.Add((level, line));
        DominoGame.Install(host.World, options);
        host.Step(3);
        // Drops only the Info lines of the startup. A startup warning or error stays in the list
        // and makes the later single-line check fail.
        _lines.RemoveAll(l => l.level == LogLevel.Info);
    }
}
