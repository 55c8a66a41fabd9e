using Domino.Game;

using Domino.Game.Daily;

namespace Domino.App;

/// <summary>What the command line asked for.</summary>
internal sealed record AppOptions
{
    /// <summary>Frames a headless run or a screenshot takes when no count is given.</summary>
    public const int DefaultFrames = 60;

    public string? DataDir { get; init; }
    public int? Stage { get; init; }

    /// <summary>Frames to run before exiting; null runs a window until it is closed.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    public bool Log { get; init; }
    public bool Autoplay { get; init; }

    /// <summary>No adverts this run.</summary>
    public bool NoAds { get; init; }

    /// <summary>A stage file to play on its own instead of the shipped stages.</summary>
    public string? StageFile { get; init; }

    /// <summary>Open the stage editor instead of the game.</summary>
    public bool Editor { get; init; }

    /// <summary>The stage file the editor opens, when one was given.</summary>
    public string? EditorFile { get; init; }

    /// <summary>Play every shipped stage with its reference solution instead of starting the game.</summary>
    public bool VerifyStages { get; init; }

    /// <summary>A file for one line of frame timings per frame; null writes none.</summary>
    public string? PerfLogPath { get; init; }

    /// <summary>A replay file to play instead of waiting for the player.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The publisher's server for the access report, in place of the one the data folder's file names.</summary>
    public Uri? ReportServer { get; init; }

    /// <summary>The seed to generate a stage from instead of starting the game.</summary>
    public int? GenerateSeed { get; init; }

    /// <summary>Where --generate writes its stage; null writes generated-SEED.json in the current folder.</summary>
    public string? OutFile { get; init; }

    /// <summary>Stages verified at once; null uses every core.</summary>
    public int? Threads { get; init; }

    /// <summary>The game's options as the flags give them; the stage file is read by <see cref="GameRunSetup"/>.</summary>
    public GameOptions ToGameOptions() => new()
    {
        DataDir = DataDir,
        Stage = Stage,
        Log = Log,
        Autoplay = Autoplay,
        NoAds = NoAds,
        // The splash greets players; runs that ask for a stage, a file, a picture or no window go straight in.
        Splash = !Headless && !Editor && Stage == null && StageFile == null && ScreenshotPath == null && ReplayPath == null,
        Editor = Editor,
        EditorFile = EditorFile,
        KeepProgressApart = StageFile != null || ReplayPath != null,
        KeepReplays = !Editor && ReplayPath == null,
        // The day's stage is made in the background for players; runs without a window, on a file of their own or of a replay skip it.
        DailyDay = Headless || Editor || StageFile != null || ReplayPath != null ? null : Domino.Game.Daily.DailySeed.TodayUtc(),
    };
}
