using Domino.Engine.Hosting;
using Domino.Game;

namespace Domino.App;

/// <summary>Runs the game with no window for a number of frames and reports the state it reached, or why no stage could be played.</summary>
internal static class HeadlessRunner
{
    public static int Run(AppOptions options, GameOptions game, PerfLog? perfLog, TextWriter output, TextWriter errors)
    {
        if (game.Replay is { } replay) return HeadlessReplayRunner.Run(replay, game.Stages![0], output, errors);
        var host = new HeadlessHost();
        ServiceSetup.Register(host.World, game, options.ReportServer, errors);
        try
        {
            DominoGame.Install(host.World, game);
            int frames = options.Frames ?? AppOptions.DefaultFrames;
            if (perfLog == null) host.Step(frames);
            else for (int i = 0; i < frames; i++) StepLogged(host, perfLog);
            host.World.NotifyQuit();
        }
        finally
        {
            host.World.Services.DisposeAll();
        }
        if (DominoGame.NoStageReason(host.World) is { } reason)
        {
            errors.WriteLine($"No stage can be read. {reason}");
            return ExitCodes.CheckFailed;
        }
        // Scripts read the outcome from this line, so it stays the last one.
        output.WriteLine($"state: {DominoGame.StateName(host.World)}");
        return ExitCodes.Ok;
    }

    /// <summary>One frame, logged with its tick for the whole frame: there is nothing to draw.</summary>
    private static void StepLogged(HeadlessHost host, PerfLog perfLog)
    {
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        var timings = host.World.Timings;
        timings.frameMs = timings.physicsMs + timings.updateMs;
        timings.bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        timings.awakeBodies = host.World.Physics.awakeBodyCount;
        perfLog.Write(timings);
    }
}
