using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Raylib;
using Domino.Game;
using Domino.Game.Content.Screens;

namespace Domino.App;

/// <summary>Runs the game in a desktop window until it is closed, or for a number of frames when asked.</summary>
internal static class WindowRunner
{
    /// <param name="display">the display check begun at launch; the window's host disposes it</param>
    public static int Run(AppOptions options, GameOptions game, PerfLog? perfLog, TextWriter errors, Task<DisplayCheck> display)
    {
        int? frames = options.ScreenshotPath != null ? options.Frames ?? AppOptions.DefaultFrames : options.Frames;
        var world = new GameWorld();
        // Every frame is one 60th of a second of game: a run then depends on what the player did, not on the frame
        // rate, and its replay plays it as it was. A machine that cannot keep up plays slower rather than differently.
        world.Clock.frameLock = ReplayPlayer.FrameSeconds;
        var host = new DesktopHost(world, new DesktopHostOptions
        {
            Frames = frames, ScreenshotPath = options.ScreenshotPath, PerfLog = perfLog, Errors = errors,
            FirstFrameColor = game.Splash ? SplashScene.Background : null, Display = display,
        });
        try
        {
            return host.Run(w =>
            {
                ServiceSetup.Register(w, game, options.ReportServer, errors);
                DominoGame.Install(w, game);
                // While the splash holds, so the title's first frames run compiled code; not sooner, so the splash is not kept waiting.
                if (game.Splash) CodeWarmup.Start(typeof(DominoGame).Assembly, typeof(GameWorld).Assembly, typeof(DesktopHost).Assembly,
                    typeof(Jitter2.World).Assembly, typeof(R3.Observable).Assembly);
            });
        }
        finally
        {
            world.Services.DisposeAll();
        }
    }
}
