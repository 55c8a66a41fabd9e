using Domino.Engine.Hosting;
using Domino.Game;

namespace Domino.App;

/// <summary>Runs the game with no window for a number of frames and reports the state it reached, or why no stage could be played.</summary>
internal static class HeadlessRunner
{
    public static int Run(AppOptions options, GameOptions game, TextWriter output, TextWriter errors)
    {
        var host = new HeadlessHost();
        ServiceSetup.Register(host.World, game, errors);
        try
        {
            DominoGame.Install(host.World, game);
            host.Step(options.Frames ?? AppOptions.DefaultFrames);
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
}
