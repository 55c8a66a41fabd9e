using MaUtils;

namespace Domino.Game;

/// <summary>A run that can be played again: the stage, the random seed and skin of its build, what the player did, and how it ended.</summary>
/// <remarks>Stored as JSON by <see cref="ReplayJson"/>; the outcome and the pose hash let any machine check that it plays the run the same way.</remarks>
/// <param name="stepOwed">game seconds the fixed steps were owed when the stage was built (<see cref="Domino.Engine.Core.Clock.fixedStepOwed"/>)</param>
public sealed record ReplayFile(
    StageIdentity stage, DOMINO_SKIN skin, int seed, double stepOwed, IReadOnlyList<ReplayEvent> events, GameManager.GAMESTATE outcome, int frames, string poseHash)
{
    public const string FormatName = "domino-replay";
    public const int CurrentVersion = 1;

    /// <summary>Larger files are refused before they are read: a run of twenty full drawings stays well below.</summary>
    public const int MaxFileBytes = 4 << 20;

    public int drawings => events.Count(e => !e.isUndo);
}
