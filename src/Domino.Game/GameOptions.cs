namespace Domino.Game;

/// <summary>How the game is started: where it keeps its files, which stage it opens, whether it logs.</summary>
public sealed record GameOptions
{
    /// <summary>Folder for preferences, skins and editor stages; null uses the default data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Stage index to open instead of the saved one.</summary>
    public int? Stage { get; init; }

    /// <summary>Keep information lines on; the game otherwise switches them off once it has started. Warnings and errors always go out.</summary>
    public bool Log { get; init; }

    /// <summary>Open with the publisher's splash before the game scene.</summary>
    public bool Splash { get; init; }

    /// <summary>Set off the dominoes the stage file placed, without drawing.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Stage texts to play instead of the shipped ones, in stage order.</summary>
    public IReadOnlyList<TextResource>? Stages { get; init; }

    /// <summary>No adverts this run, whatever the player's setting says.</summary>
    public bool NoAds { get; init; }

    /// <summary>Open the stage editor instead of the game.</summary>
    public bool Editor { get; init; }

    /// <summary>A stage file the editor opens at once; saving writes it to the editor's stage folder.</summary>
    public string? EditorFile { get; init; }

    /// <summary>Keep each run that ends as the last-run replay in the data folder.</summary>
    public bool KeepReplays { get; init; }

    /// <summary>A replay to play once the game has started, instead of waiting for the player.</summary>
    public ReplayFile? Replay { get; init; }

    /// <summary>The UTC day whose generated stage the title offers; null offers none.</summary>
    public DateOnly? DailyDay { get; init; }

    /// <summary>Leave the stored stage progress as it is: a stage file played on its own must not move the player's place in the shipped stages.</summary>
    public bool KeepProgressApart { get; init; }
}
