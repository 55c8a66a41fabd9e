namespace Domino.Game;

/// <summary>How one stage fared when played with a solution.</summary>
/// <param name="objects">objects in the stage file</param>
/// <param name="dominoes">dominoes the drawings placed</param>
/// <param name="secondsToClear">game seconds from the push of the first domino to the cleared state; null unless cleared</param>
/// <param name="progress">how far the chain got, in words</param>
/// <param name="fault">why the stage could not be played as the solution says, or null</param>
/// <param name="runSeconds">wall-clock seconds the proof took</param>
public sealed record StageProofResult(
    string stage, int objects, int drawings, int dominoes, GameManager.GAMESTATE outcome, float? secondsToClear, string progress, string? fault, double runSeconds)
{
    /// <summary>The frame of each reported fall, counted from the launch of the chain.</summary>
    public IReadOnlyList<int> fallFrames { get; init; } = [];

    /// <summary>The run as the game recorded it, to be replayed; null when it never ended.</summary>
    public ReplayFile? run { get; init; }

    public bool cleared => fault == null && outcome == GameManager.GAMESTATE.CLEARED;

    public static StageProofResult Refused(string stage, string fault) => new(stage, 0, 0, 0, GameManager.GAMESTATE.LOADING, null, "not played", fault, 0);
}
