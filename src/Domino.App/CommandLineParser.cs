/*
 * Turns the command line into an AppOptions record, a request for usage or version text, or a list
 * of error lines. The constructor registers the option fields on one root command and attaches the
 * checks, so Parse finds value errors and clashing flags already gathered by the library. Checks
 * on a single value sit on the option; checks that compare flags sit on the root command. Nothing
 * is run here: the caller acts on the result and calls WriteUsage or WriteVersion when asked to.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Domino.App;

/// <summary>The flags of the game's executable, their checks, and the usage text.</summary>
internal sealed class CommandLineParser
{
    private readonly Option<string?> _dataDir = new("--data-dir")
    {
        Description = "Folder for preferences, skins and editor stages",
        HelpName = "DIR",
    };
    /// <summary>The line that follows what was wrong with the flags.</summary>
    public const string HelpPointer = "Run with --help to see every flag.";

    /// <summary>
    /// Only the lower bound is known here; GameRunSetup checks the index against the number of
    /// stages once those are read.
    /// </summary>
    private readonly Option<int?> _stage = WholeNumber("--stage", 0, "Start at stage index N");
    private readonly Option<int?> _frames = WholeNumber("--frames", 1, $"Run N frames, then exit (default {AppOptions.DefaultFrames} with --headless or --screenshot)");
    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = "Write the last frame to a PNG file, then exit",
        HelpName = "FILE",
    };
    private readonly Option<bool> _headless = new("--headless") { Description = "Run with no window on a manual clock; print the reached state last" };
    private readonly Option<bool> _log = new("--log") { Description = "Print the game's information lines too (warnings and errors always show)" };
    private readonly Option<string?> _stageFile = new("--stage-file")
    {
        Description = "Play this stage file instead of the shipped stages; the stored progress is left as it is",
        HelpName = "FILE",
    };
    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "Set off the dominoes the stage file placed, without drawing" };
    private readonly Option<bool> _noAds = new("--no-ads") { Description = "No adverts this run: no banner, no interstitials, rewards at once" };
    private readonly Option<bool> _verifyStages = new("--verify-stages")
    {
        Description = "Play every shipped stage with its reference drawing, print a table, exit 1 if any fails",
    };
    /// <summary>
    /// ZeroOrOne lets the flag stand alone, so a null value does not mean the flag is absent; code
    /// that asks whether the editor was wanted must test for the option's result instead.
    /// </summary>
    private readonly Option<string?> _editor = new("--editor")
    {
        Description = "Open the stage editor, on FILE when given; saves go to the stages folder in the data folder",
        HelpName = "FILE",
        Arity = ArgumentArity.ZeroOrOne,
    };
    private readonly Option<int?> _threads = WholeNumber("--threads", 1, "Stages --verify-stages plays at once (default: one per core; 1 plays them in turn)");
    private readonly Option<string?> _perfLog = new("--perf-log")
    {
        Description = "Write one line of frame timings per frame to this file (tab-separated, with a header)",
        HelpName = "FILE",
    };
    /// <summary>
    /// A rejected address adds an error, and Parse then stops before building options, so the null
    /// returned here is not mistaken for a flag that was left out.
    /// </summary>
    private readonly Option<Uri?> _reportServer = new("--report-server")
    {
        Description = "Post the daily access report to this https server (in place of the data folder's report.json)",
        HelpName = "URL",
        CustomParser = result =>
        {
            string given = result.Tokens is [var token] ? token.Value : "";
            if (Domino.Game.ReportServer.Parse(given, out string reason) is { } server) return server;
            result.AddError($"--report-server: {reason}");
            return null;
        },
    };
    private readonly Option<int?> _generate = WholeNumber("--generate", 0, "Generate a stage from seed N, prove it with the real physics, and write it with its solution");
    private readonly Option<string?> _out = new("--out")
    {
        Description = "With --generate: the stage file to write (default generated-N.json); its solution goes to solutions/ beside it",
        HelpName = "FILE",
    };
    private readonly Option<string?> _replay = new("--replay")
    {
        Description = "Play a saved replay on its stage (shipped, or the --stage-file one); with --headless print its outcome, exit 1 if it differs from the recording",
        HelpName = "FILE",
    };
    private readonly RootCommand _root = new("Domino: draw paths, place dominoes, topple the chain into the goal.");

    public CommandLineParser()
    {
        // An option field missing from this array would not be recognised on the command line, so
        // a new flag has to be added here as well as in Parse.
        foreach (var option in new Option[] { _dataDir, _stage, _frames, _screenshot, _headless, _log, _stageFile, _autoplay, _noAds, _verifyStages, _editor, _threads, _perfLog, _reportServer, _generate, _out, _replay }) _root.Options.Add(option);
        _screenshot.Validators.Add(RequirePng);
        _stageFile.Validators.Add(RequireExistingFile);
        _editor.Validators.Add(RequireExistingFile);
        _replay.Validators.Add(RequireExistingFile);
        // These sit on the command because each one reads more than one option.
        _root.Validators.Add(RejectScreenshotWhenHeadless);
        _root.Validators.Add(RejectEditorWithAStageRun);
        _root.Validators.Add(RejectReplayWithOtherRuns);
        _root.Validators.Add(RequireGenerateForOut);
    }

    /// <summary>
    /// Run with null options means bad usage, and Errors then holds the messages; Run with options
    /// means start. Help is tested before the errors, so a request for usage is answered even
    /// beside a faulty flag.
    /// </summary>
    public ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        var result = _root.Parse(args);
        if (result.Action is HelpAction) return new ParsedCommandLine(null, CommandLineRequest.Help, []);
        if (result.Errors.Count > 0) return new ParsedCommandLine(null, CommandLineRequest.Run, result.Errors.Select(e => e.Message).ToList());
        // RootCommand brings its own version option, which Single relies on; a result for it
        // exists only when the flag was given.
        if (result.GetResult(_root.Options.OfType<VersionOption>().Single()) != null) return new ParsedCommandLine(null, CommandLineRequest.Version, []);
        // Flags left out stay null or false, and the default is chosen where the value is used:
        // without --frames, HeadlessRunner takes 60. Editor goes by presence, so a bare --editor
        // gives true with a null EditorFile.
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
            NoAds = result.GetValue(_noAds),
            VerifyStages = result.GetValue(_verifyStages),
            Threads = result.GetValue(_threads),
            Editor = result.GetResult(_editor) != null,
            EditorFile = result.GetValue(_editor),
            PerfLogPath = result.GetValue(_perfLog),
            ReplayPath = result.GetValue(_replay),
            ReportServer = result.GetValue(_reportServer),
            GenerateSeed = result.GetValue(_generate),
            OutFile = result.GetValue(_out),
        };
        return new ParsedCommandLine(options, CommandLineRequest.Run, []);
    }

    public void WriteUsage(TextWriter writer) => Invoke("--help", writer);

    public void WriteVersion(TextWriter writer) => Invoke("--version", writer);

    /// <summary>
    /// Parses the one flag afresh, apart from the user's arguments, and lets the library's own
    /// action write its text to the given writer instead of the console.
    /// </summary>
    private void Invoke(string flag, TextWriter writer) =>
        _root.Parse([flag]).Invoke(new InvocationConfiguration { Output = writer, Error = writer });

    private static Option<int?> WholeNumber(string name, int least, string description) => new(name)
    {
        Description = description,
        HelpName = "N",
        // Said in words: the library's own message names the value's .NET type.
        CustomParser = result =>
        {
            string given = result.Tokens is [var token] ? token.Value : "";
            // Allows a sign but no spaces, separators or decimals, in the same way under every
            // culture. With a least of 1, "+5" gives 5, "0" parses but falls below the bound, and
            // "1.5" or "3000000000" (too large for an int) does not parse; the last three end in
            // the error.
            if (int.TryParse(given, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= least) return value;
            result.AddError($"{name} takes a whole number of {least} or more, not '{given}'");
            return null;
        },
    };

    private static void RequirePng(OptionResult result)
    {
        // Looks at the name alone and ignores case: "shot.PNG" passes, "shot.jpg" does not.
        var path = result.GetValueOrDefault<string?>();
        if (path != null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            result.AddError("--screenshot writes PNG files only: give a name ending in .png");
    }

    private static void RequireExistingFile(OptionResult result)
    {
        // Shared by three options, hence the name taken from the result. The path is null for a
        // bare --editor, which is allowed; a folder counts as no file.
        var path = result.GetValueOrDefault<string?>();
        if (path != null && !File.Exists(path)) result.AddError($"{result.Option.Name}: no file at {path}");
    }

    private void RejectEditorWithAStageRun(CommandResult result)
    {
        // Tests presence, since a bare --editor has a null value. The checks below are
        // independent, so one run can report several clashes.
        if (result.GetResult(_editor) == null) return;
        if (result.GetValue(_stageFile) != null) result.AddError("--editor opens a file of its own: give it the file instead of --stage-file");
        if (result.GetValue(_verifyStages)) result.AddError("--editor and --verify-stages cannot run together");
        if (result.GetValue(_replay) != null) result.AddError("--editor and --replay cannot run together");
    }

    private void RejectReplayWithOtherRuns(CommandResult result)
    {
        // --stage-file is left out on purpose, as a replay may be played on it; the clash with
        // --editor is reported by the editor's check. --stage is refused because GameRunSetup sets
        // the index to 0 for a replay.
        if (result.GetValue(_replay) == null) return;
        if (result.GetValue(_verifyStages)) result.AddError("--replay and --verify-stages cannot run together");
        if (result.GetValue(_autoplay)) result.AddError("--replay plays its own drawings: leave out --autoplay");
        if (result.GetValue(_stage) != null) result.AddError("--replay plays the stage it was recorded on: leave out --stage");
    }

    private void RequireGenerateForOut(CommandResult result)
    {
        // Only stage generation reads the output name, so without this check --out would be
        // ignored in silence. Comparing with null keeps seed 0 valid.
        if (result.GetValue(_out) != null && result.GetValue(_generate) == null) result.AddError("--out names the file --generate writes: give --generate SEED too");
    }

    private void RejectScreenshotWhenHeadless(CommandResult result)
    {
        // A headless run draws nothing, so no picture would be written.
        if (result.GetValue(_headless) && result.GetValue(_screenshot) != null)
            result.AddError("--screenshot needs a window: leave out --headless");
    }
}
