using Domino.Engine.Input;

namespace Domino.Game;

/// <summary>Plays a replay headless on its stage, in a world of its own, the way the game plays it in the window.</summary>
public static class ReplayProof
{
    /// <summary>Ticks a replay may run past the end it recorded before the proof gives up.</summary>
    public const int SpareFrames = 60 * 60;

    /// <summary>How the replay ended; throws <see cref="InvalidOperationException"/> saying why when it could not be played to an end.</summary>
    /// <param name="fastForward">hold the fast-forward key throughout, as a player would</param>
    public static ReplayResult Play(TextResource stage, ReplayFile replay, bool fastForward = false)
    {
        using var world = new ProofWorld(stage);
        if (!world.WaitForStage()) throw new InvalidOperationException($"stage '{stage.name}' was never built");
        var player = ReplayPlayer.current!;
        player.play(replay);
        var host = world.host;
        long limit = host.World.Clock.frameCount + replay.frames + SpareFrames;
        while (player.result == null && world.errors.Count == 0 && host.World.Clock.frameCount < limit)
        {
            if (fastForward) host.World.Input.ReportKey(KeyCode.F);
            host.Step();
        }
        if (world.errors.Count > 0) throw new InvalidOperationException($"stage '{stage.name}' failed in the replay: {string.Join("; ", world.errors.Distinct())}");
        return player.result ?? throw new InvalidOperationException($"the replay of stage '{stage.name}' had not ended {SpareFrames} ticks after its recorded end");
    }
}
