using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Raylib;
using Domino.Game;

namespace Domino.App;

/// <summary>Runs the game in a desktop window until it is closed, or for a number of frames when asked.</summary>
internal static class WindowRunner
{
    public static int Run(AppOptions options, GameOptions game, PerfLog? perfLog, TextWriter errors)
    {
        int? frames = options.ScreenshotPath != null ? options.Frames ?? AppOptions.DefaultFrames : options.Frames;
        var host = new DesktopHost(new GameWorld(), new DesktopHostOptions { Frames = frames, ScreenshotPath = options.ScreenshotPath, PerfLog = perfLog, Errors = errors });
        return host.Run(world => DominoGame.Install(world, game));
    }
}
