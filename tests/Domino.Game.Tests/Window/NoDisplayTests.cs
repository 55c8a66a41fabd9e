/*
 * Starts the app as a process of its own in environments where no window can open and checks its
 * exit code and error text. The cases run from no display variables, through a DISPLAY nobody
 * answers, to private X servers lacking usable OpenGL; all end in AssertRefused.
 */
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Window;

/// <summary>The window mode where no window can open: one line on stderr and exit 2, never a crash.</summary>
public sealed class NoDisplayTests
{
    [Fact]
    public void Without_a_display_the_window_mode_says_so_and_exits_two()
    {
        AssertRefused(new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, "no display: set DISPLAY or run under xvfb-run");
        var unused = PrivateXServer.Unused();
        AssertRefused(new() { ["DISPLAY"] = unused }, $"no display: no X server answers at DISPLAY={unused}");
    }

    [XvfbTheory]
    [InlineData("a server without GLX", "-extension GLX", null, "no OpenGL: the display has no GLX extension")]
    [InlineData("GL older than 3.3", null, "2.1", "no OpenGL: the display offers no OpenGL 3.3 context (install libgl1-mesa-dri)")]
    public void Without_a_usable_OpenGL_the_window_mode_says_so_and_exits_two(string name, string? serverOption, string? glVersion, string message)
    {
        // A null option becomes an empty argument list, while "-extension GLX" has to be split
        // into two arguments for the server.
        using var server = new PrivateXServer(serverOption?.Split(' ') ?? []);

        AssertRefused(new() { ["DISPLAY"] = server.Display, ["MESA_GL_VERSION_OVERRIDE"] = glVersion }, message, name);
    }

    private static void AssertRefused(Dictionary<string, string?> environment, string message, string? name = null)
    {
        using var folder = new TempFolder();
        var (exitCode, errors) = AppProcess.Run(environment, "--frames", "1", "--data-dir", folder.Path);

        Assert.True(exitCode == 2, $"{name ?? message}: exit {exitCode}, {errors}");
        // Only trailing newlines are trimmed before the exact comparison, so any extra line on
        // stderr fails the test.
        Assert.Equal(message, errors.TrimEnd('\n'));
    }
}
