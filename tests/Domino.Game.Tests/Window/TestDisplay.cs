using Domino.Engine.Raylib;

namespace Domino.Game.Tests.Window;

/// <summary>Whether the tests have an X display with OpenGL, asked once per run: a display found for one window test is there for all of them.</summary>
internal static class TestDisplay
{
    // Never closed: while this connection lives, the server keeps a client between one test's window and the next, so it never resets.
    private static readonly Lazy<DisplayCheck> Check = new(() =>
    {
        // A virtual server that is still starting can refuse a connection.
        var check = DisplayCheck.Open();
        for (int attempt = 1; attempt < 5 && check.Problem != null; attempt++)
        {
            check.Dispose();
            Thread.Sleep(200);
            check = DisplayCheck.Open();
        }
        return check;
    });

    public static bool available => Check.Value.Problem == null;

    public static string SkipReason => $"needs a display with OpenGL ({Check.Value.Problem}): run under xvfb-run";
}
