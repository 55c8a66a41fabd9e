namespace Domino.Game;

/// <summary>How a replay ended: the outcome, the ticks from the build to it, and the final poses' fingerprint.</summary>
public sealed record ReplayResult(GameManager.GAMESTATE outcome, int frames, string poseHash)
{
    /// <summary>True when the replay ended as the recording says the run did, to the bit.</summary>
    public bool matches(ReplayFile recording) => outcome == recording.outcome && poseHash == recording.poseHash;
}
