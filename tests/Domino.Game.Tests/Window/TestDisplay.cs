using Domino.Engine.Raylib;

namespace Domino.Game.Tests.Window;

/// <summary>Whether the tests have an X display, asked once per run: a display found for one window test is there for all of them.</summary>
internal static class TestDisplay
{
    private static readonly Lazy<bool> Found = new(() =>
    {
        // A virtual server that is still starting, or busy with another test's window, can refuse one connection.
        for (int attempt = 0; attempt < 5; attempt++)
        {
            if (DisplayCheck.IsAvailable()) return true;
            Thread.Sleep(200);
        }
        return false;
    });

    public static bool available => Found.Value;

    public const string SkipReason = "needs a display: run under xvfb-run";
}
