using Domino.Engine.Core;
using Domino.Engine.Raylib;
using Domino.Game;

namespace Domino.App;

/// <summary>Runs the game in a desktop window until it is closed, or for a number of frames when asked.</summary>
internal static class WindowRunner
{
    public static int Run(AppOptions options, TextWriter errors)
    {
        var world = new GameWorld();
        DominoGame.Install(world, options.ToGameOptions());
        int? frames = options.ScreenshotPath != null ? options.Frames ?? AppOptions.DefaultFrames : options.Frames;
        var host = new DesktopHost(world, new DesktopHostOptions { Frames = frames, ScreenshotPath = options.ScreenshotPath, Errors = errors });
        return host.Run();
    }
}
