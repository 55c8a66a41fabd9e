using System.Diagnostics;
using System.Numerics;

namespace Domino.Game.Tests.Window;

/// <summary>Drives the real pointer of a test window with xdotool; a call that fails fails the test.</summary>
internal static class Xdotool
{
    public static void Run(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardError = true })!;
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            process.Kill();
            Assert.Fail($"xdotool {arguments}: no answer within ten seconds");
        }
        Assert.True(process.ExitCode == 0, $"xdotool {arguments}: exit {process.ExitCode}, {errors.Result}");
    }

    /// <summary>Arguments that move the pointer to a pixel of the window whose title begins with this one (the game adds the stage to it).</summary>
    public static string MoveTo(string windowTitle, Vector2 pixel) =>
        $"search --name \"^{windowTitle}\" mousemove --window %1 {(int)pixel.X} {(int)pixel.Y}";
}
