/*
 * Runs the program through Program.Run in the test's own process, with string writers in place of
 * the console, and checks exit code, output and errors. Exit 0 is success, 1 a run that failed on
 * a file, and 2 a command line that was refused. Some tests stop at CommandLineParser and compare
 * the options it hands to the game. Runs that start the game are given _dataDir, so that they keep
 * their files in a temporary directory, which Dispose removes.
 */
using System.Diagnostics;
using Domino.App;

namespace Domino.Game.Tests.CommandLine;

/// <summary>The executable's flags: usage, exit codes, and the headless run's last line.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// The test class is created anew for each test, so no test sees preferences or files left by
    /// another.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("domino-cli-").FullName;

    [Fact]
    public void Help_prints_every_flag_and_exits_zero()
    {
        var (exitCode, output, _) = Run("--help");

        Assert.Equal(0, exitCode);
        foreach (var flag in new[] { "--data-dir", "--stage", "--frames", "--screenshot", "--headless", "--log", "--no-ads", "--version", "--editor", "--perf-log", "--report-server" })
            Assert.Contains(flag, output);
    }

    /// <summary>
    /// The first value is text the error must contain, the rest is the command line. 99999999999 is
    /// a whole number but past the range of an int, and gets the same message as a word. A lone
    /// --stage is the case of a missing value.
    /// </summary>
    [Theory]
    [InlineData("'--no-such-flag'", "--no-such-flag")]
    [InlineData("--stage takes a whole number of 0 or more, not '-1'", "--stage", "-1")]
    [InlineData("--stage takes a whole number of 0 or more, not 'three'", "--stage", "three")]
    [InlineData("--stage takes a whole number of 0 or more, not '99999999999'", "--stage", "99999999999")]
    [InlineData("--frames takes a whole number of 1 or more, not '0'", "--frames", "0")]
    [InlineData("--threads takes a whole number of 1 or more, not '2.5'", "--threads", "2.5")]
    [InlineData("'--stage'", "--stage")]
    [InlineData("PNG files only", "--screenshot", "shot.jpg")]
    [InlineData("leave out --headless", "--headless", "--screenshot", "shot.png")]
    [InlineData("--editor: no file at no-such-stage.json", "--editor", "no-such-stage.json")]
    [InlineData("--report-server: the report server must be an https address", "--report-server", "http://reports.example.org")]
    [InlineData("--report-server: the report server must be an https address", "--report-server", "reports.example.org")]
    public void Bad_usage_says_in_words_what_was_wrong_points_to_help_and_exits_two(string reason, params string[] args)
    {
        var (exitCode, output, errors) = Run(args);

        Assert.Equal(2, exitCode);
        Assert.Equal("", output);
        var lines = errors.TrimEnd().Split(Environment.NewLine);
        Assert.Contains(reason, lines[0]);
        Assert.Equal(CommandLineParser.HelpPointer, lines[^1]);
        // One line for the reason and one for the pointer to help, so a usage text or a stack
        // trace would fail here.
        Assert.Equal(2, lines.Length);
        // Keeps exception type names out of what the user reads.
        Assert.DoesNotContain("System.", errors);
    }

    [Fact]
    public void A_stage_past_the_last_is_refused_with_the_valid_range()
    {
        var (exitCode, output, errors) = Run("--headless", "--stage", "999", "--data-dir", _dataDir);

        Assert.Equal(2, exitCode);
        Assert.Equal("", output);
        // The whole of errors is compared, so this refusal is a single line with no pointer to
        // help after it.
        Assert.Equal($"--stage 999 is past the last stage: give 0 to {StageTexts.All.Length - 1}", errors.TrimEnd());
        // The range is inclusive, so the last stage itself must run; one frame is enough to show
        // it.
        Assert.Equal(0, Run("--headless", "--frames", "1", "--stage", $"{StageTexts.All.Length - 1}", "--data-dir", _dataDir).exitCode);
    }

    [Fact]
    public void Version_prints_the_version_and_exits_zero_without_starting_the_game()
    {
        var (exitCode, output, errors) = Run("--version");

        Assert.Equal(0, exitCode);
        // Three dotted numbers and an optional suffix without spaces, such as 1.2.3-beta.
        Assert.Matches(@"^\d+\.\d+\.\d+\S*$", output.TrimEnd());
        Assert.Equal("", errors);
    }

    /// <summary>
    /// /dev/zero never ends, a pipe with no writer blocks whoever opens it for reading, and the
    /// third file is one byte over StageSaver.MaxFileBytes.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "not a plain file")]
    [InlineData("pipe", "not a plain file")]
    [InlineData("larger", "larger than")]
    public async Task A_stage_file_that_is_no_plain_file_of_stage_size_is_refused_with_one_line_and_exit_one(string file, string reason)
    {
        string path = file switch
        {
            "pipe" => Path.Combine(_dataDir, "stage.json"),
            "larger" => Path.Combine(_dataDir, "huge.json"),
            _ => file,
        };
        // Starts the mkfifo program, so this case needs a Unix-like system.
        if (file == "pipe") Process.Start("mkfifo", [path]).WaitForExit();
        if (file == "larger") File.WriteAllBytes(path, new byte[StageSaver.MaxFileBytes + 1]);

        // The run gets a task of its own, so a read that blocks becomes a failed assertion after
        // 20 seconds and not a test that hangs.
        var run = Task.Run(() => Run("--headless", "--stage-file", path, "--data-dir", _dataDir));
        Assert.True(await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(20))) == run, "the run did not end");

        var (exitCode, output, errors) = await run;
        // 1 and not 2: the command line was right, the file was not.
        Assert.Equal(1, exitCode);
        Assert.Equal("", output);
        var line = Assert.Single(errors.TrimEnd().Split(Environment.NewLine));
        Assert.Contains(reason, line);
        Assert.StartsWith("--stage-file", line);
    }

    [Fact]
    public void Headless_run_ends_with_the_reached_state()
    {
        var (exitCode, output, _) = Run("--headless", "--frames", "5", "--data-dir", _dataDir);

        Assert.Equal(0, exitCode);
        var lastLine = output.TrimEnd().Split('\n')[^1];
        // The state is one word in capitals, such as TITLE.
        Assert.Matches("^state: [A-Z]+$", lastLine);
    }

    [Fact]
    public void A_stage_file_that_cannot_be_read_fails_the_run_with_one_line()
    {
        string file = Path.Combine(_dataDir, "bad.json");
        // 2147483647 is the largest int, so it parses as a number and has to be refused for its
        // value.
        File.WriteAllText(file, "{\"dragCount\":2147483647,\"data\":[{\"type\":71},{\"type\":72}]}");

        var (exitCode, output, errors) = Run("--headless", "--frames", "30", "--data-dir", _dataDir, "--stage-file", file);

        Assert.Equal(1, exitCode);
        Assert.DoesNotContain("state:", output);
        // The game's own log may come before it; the run's verdict is the last line.
        var line = errors.TrimEnd().Split('\n')[^1];
        Assert.Contains("No stage can be read", line);
        Assert.Contains("'bad.json'", line);
        Assert.Contains("dragCount is 2147483647", line);
    }

    [Fact]
    public void A_perf_log_has_a_header_and_one_line_per_frame_and_a_log_that_cannot_be_written_fails_the_run()
    {
        string log = Path.Combine(_dataDir, "frames.tsv");
        var (exitCode, _, _) = Run("--headless", "--frames", "12", "--data-dir", _dataDir, "--perf-log", log);

        Assert.Equal(0, exitCode);
        var lines = File.ReadAllLines(log);
        Assert.Equal(Engine.Hosting.PerfLog.Header, lines[0]);
        // 12 frames and the header; each frame's line has nine columns parted by tabs.
        Assert.Equal(13, lines.Length);
        Assert.All(lines[1..], line => Assert.Equal(9, line.Split('\t').Length));

        // The directory 'missing' does not exist, so the log cannot be opened, and the run has to
        // fail instead of going on without it.
        var (failed, output, errors) = Run("--headless", "--data-dir", _dataDir, "--perf-log", Path.Combine(_dataDir, "missing", "frames.tsv"));
        Assert.Equal(1, failed);
        Assert.DoesNotContain("state:", output);
        Assert.StartsWith("--perf-log: cannot write", errors.TrimEnd().Split('\n')[^1]);
    }

    [Fact]
    public void Options_reach_the_game()
    {
        var parsed = new CommandLineParser().Parse(["--data-dir", _dataDir, "--stage", "4", "--log", "--headless"]);

        var game = parsed.Options!.ToGameOptions();
        // Compared by value, so an option not listed here must be at its default. KeepReplays is
        // true though no argument names it.
        Assert.Equal(new GameOptions { DataDir = _dataDir, Stage = 4, Log = true, KeepReplays = true }, game);
    }

    /// <summary>
    /// The run with ads is the control: it shows that 600 frames at stage 4 are enough for the
    /// banner key to be stored, so its absence with --no-ads means something.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_ads_makes_no_placement_for_the_run_and_leaves_the_stored_switch(bool noAds)
    {
        string[] args = ["--headless", "--stage", "4", "--frames", "600", "--data-dir", _dataDir];
        var (exitCode, _, _) = Run(noAds ? [.. args, "--no-ads"] : args);

        Assert.Equal(0, exitCode);
        var prefs = File.ReadAllText(Path.Combine(_dataDir, Engine.Storage.PreferencesStore.FileName));
        Assert.Equal(!noAds, prefs.Contains(ThirdParties.ShouldBannerKey));
        // The closing quote ends the key, so a longer key that starts with the same text does not
        // match. Neither run may store the switch, as --no-ads holds for one run only.
        Assert.DoesNotContain(AdvertsSwitch.PrefKey + "\"", prefs);
    }

    [Fact]
    public void The_editor_opens_with_or_without_a_file_and_takes_no_stage_file_beside_it()
    {
        string file = Path.Combine(_dataDir, "mine.json");
        File.WriteAllText(file, Support.StageBuilder.Basic().Text("mine.json").text);

        var parsed = new CommandLineParser().Parse(["--editor", file, "--data-dir", _dataDir]).Options!.ToGameOptions();
        Assert.Equal(new GameOptions { DataDir = _dataDir, Editor = true, EditorFile = file }, parsed);
        // The file is optional: without one the editor is still chosen, EditorFile stays null and
        // the splash is off.
        Assert.True(new CommandLineParser().Parse(["--editor"]).Options!.ToGameOptions() is { Editor: true, EditorFile: null, Splash: false });

        var (exitCode, output, _) = Run("--headless", "--frames", "5", "--data-dir", _dataDir, "--editor", file);
        Assert.Equal(0, exitCode);
        Assert.Equal("state: TITLE", output.TrimEnd().Split('\n')[^1]);

        // Both flags name a stage file, so the pair is refused as bad usage even when they name
        // the same one.
        var refused = Run("--editor", file, "--stage-file", file);
        Assert.Equal(2, refused.exitCode);
        Assert.Contains("give it the file instead of --stage-file", refused.errors);
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    /// <summary>
    /// No new process is started, so an exception that Program.Run lets out fails the test
    /// directly. Output and errors are caught apart, which lets a test demand that one of them is
    /// empty.
    /// </summary>
    internal static (int exitCode, string output, string errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exitCode = Program.Run(args, output, errors);
        return (exitCode, output.ToString(), errors.ToString());
    }
}
