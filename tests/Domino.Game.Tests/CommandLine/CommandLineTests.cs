using Domino.App;

namespace Domino.Game.Tests.CommandLine;

/// <summary>The executable's flags: usage, exit codes, and the headless run's last line.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("domino-cli-").FullName;

    [Fact]
    public void Help_prints_every_flag_and_exits_zero()
    {
        var (exitCode, output, _) = Run("--help");

        Assert.Equal(0, exitCode);
        foreach (var flag in new[] { "--data-dir", "--stage", "--frames", "--screenshot", "--headless", "--log" })
            Assert.Contains(flag, output);
    }

    [Theory]
    [InlineData("--no-such-flag")]
    [InlineData("--stage", "-1")]
    [InlineData("--stage", "three")]
    [InlineData("--frames", "0")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    public void Bad_usage_prints_the_reason_and_the_usage_and_exits_two(params string[] args)
    {
        var (exitCode, output, errors) = Run(args);

        Assert.Equal(2, exitCode);
        Assert.Equal("", output);
        Assert.Contains("Usage:", errors);
        Assert.False(errors.StartsWith("Description"), "the reason comes before the usage");
    }

    [Fact]
    public void Headless_run_ends_with_the_reached_state()
    {
        var (exitCode, output, _) = Run("--headless", "--frames", "5", "--data-dir", _dataDir);

        Assert.Equal(0, exitCode);
        var lastLine = output.TrimEnd().Split('\n')[^1];
        Assert.Matches("^state: [A-Z]+$", lastLine);
    }

    [Fact]
    public void A_stage_file_that_cannot_be_read_fails_the_run_with_one_line()
    {
        string file = Path.Combine(_dataDir, "bad.json");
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
    public void Options_reach_the_game()
    {
        var parsed = new CommandLineParser().Parse(["--data-dir", _dataDir, "--stage", "4", "--log", "--headless"]);

        var game = parsed.Options!.ToGameOptions();
        Assert.Equal(new GameOptions { DataDir = _dataDir, Stage = 4, Log = true }, game);
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    private static (int exitCode, string output, string errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exitCode = Program.Run(args, output, errors);
        return (exitCode, output.ToString(), errors.ToString());
    }
}
