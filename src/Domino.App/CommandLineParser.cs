using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;

namespace Domino.App;

/// <summary>The flags of the game's executable, their checks, and the usage text.</summary>
internal sealed class CommandLineParser
{
    private readonly Option<string?> _dataDir = new("--data-dir")
    {
        Description = "Folder for preferences, skins and editor stages",
        HelpName = "DIR",
    };
    private readonly Option<int?> _stage = new("--stage") { Description = "Start at stage index N", HelpName = "N" };
    private readonly Option<int?> _frames = new("--frames")
    {
        Description = $"Run N frames, then exit (default {AppOptions.DefaultFrames} with --headless or --screenshot)",
        HelpName = "N",
    };
    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "Write the last frame to a PNG file, then exit",
        HelpName = "FILE",
    };
    private readonly Option<bool> _headless = new("--headless") { Description = "Run with no window on a manual clock; print the reached state last" };
    private readonly Option<bool> _log = new("--log") { Description = "Keep the game's log on" };
    private readonly Option<string?> _stageFile = new("--stage-file")
    {
        Description = "Play this stage file instead of the shipped stages",
        HelpName = "FILE",
    };
    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "Set off the dominoes the stage file placed, without drawing" };
    private readonly Option<bool> _verifyStages = new("--verify-stages")
    {
        Description = "Play every shipped stage with its reference drawing, print a table, exit 1 if any fails",
    };
    private readonly Option<int?> _threads = new("--threads")
    {
        Description = "Stages --verify-stages plays at once (default: one per core; 1 plays them in turn)",
        HelpName = "N",
    };
    private readonly RootCommand _root = new("Domino: draw paths, place dominoes, topple the chain into the goal.");

    public CommandLineParser()
    {
        foreach (var option in new Option[] { _dataDir, _stage, _frames, _screenshot, _headless, _log, _stageFile, _autoplay, _verifyStages, _threads }) _root.Options.Add(option);
        _stage.Validators.Add(r => RequireAtLeast(r, _stage, 0));
        _frames.Validators.Add(r => RequireAtLeast(r, _frames, 1));
        _threads.Validators.Add(r => RequireAtLeast(r, _threads, 1));
        _screenshot.Validators.Add(RequirePng);
        _stageFile.Validators.Add(RequireExistingFile);
        _root.Validators.Add(RejectScreenshotWhenHeadless);
    }

    public ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        var result = _root.Parse(args);
        if (result.Action is HelpAction) return new ParsedCommandLine(null, true, []);
        if (result.Errors.Count > 0) return new ParsedCommandLine(null, false, result.Errors.Select(e => e.Message).ToList());
        var options = new AppOptions
        {
            DataDir = result.GetValue(_dataDir),
            Stage = result.GetValue(_stage),
            Frames = result.GetValue(_frames),
            ScreenshotPath = result.GetValue(_screenshot),
            Headless = result.GetValue(_headless),
            Log = result.GetValue(_log),
            StageFile = result.GetValue(_stageFile),
            Autoplay = result.GetValue(_autoplay),
            VerifyStages = result.GetValue(_verifyStages),
            Threads = result.GetValue(_threads),
        };
        return new ParsedCommandLine(options, false, []);
    }

    public void WriteUsage(TextWriter writer) =>
        _root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = writer, Error = writer });

    private static void RequireAtLeast(OptionResult result, Option<int?> option, int least)
    {
        // A value that is no number at all has its own parse error already.
        if (result.Tokens is [var token] && int.TryParse(token.Value, out int value) && value < least)
            result.AddError($"{option.Name} must be {least} or more");
    }

    private static void RequirePng(OptionResult result)
    {
        var path = result.GetValueOrDefault<string?>();
        if (path != null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            result.AddError("--screenshot writes PNG files only: give a name ending in .png");
    }

    private static void RequireExistingFile(OptionResult result)
    {
        var path = result.GetValueOrDefault<string?>();
        if (path != null && !File.Exists(path)) result.AddError($"--stage-file: no file at {path}");
    }

    private void RejectScreenshotWhenHeadless(CommandResult result)
    {
        if (result.GetValue(_headless) && result.GetValue(_screenshot) != null)
            result.AddError("--screenshot needs a window: leave out --headless");
    }
}
