using Domino.Game;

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

    public GameOptions ToGameOptions() => new() { DataDir = DataDir, Stage = Stage, Log = Log };
}
