using Domino.Game;

namespace Domino.App;

/// <summary>Plays a replay with no window and says how it ended beside how the recording says it ended.</summary>
internal static class HeadlessReplayRunner
{
    public static int Run(ReplayFile replay, TextResource stage, TextWriter output, TextWriter errors)
    {
        ReplayResult result;
        try
        {
            result = ReplayProof.Play(stage, replay);
        }
        catch (InvalidOperationException e)
        {
            errors.WriteLine($"The replay could not be played: {e.Message}");
            return ExitCodes.CheckFailed;
        }
        bool same = result.matches(replay);
        output.WriteLine($"replay of stage '{stage.name}': {result.outcome} after {result.frames} frames, final poses {result.poseHash}; "
            + (same ? "as recorded" : $"recorded {replay.outcome} after {replay.frames} frames, final poses {replay.poseHash}"));
        // Scripts read the outcome from this line, so it stays the last one.
        output.WriteLine($"state: {result.outcome}");
        return same ? ExitCodes.Ok : ExitCodes.CheckFailed;
    }
}
