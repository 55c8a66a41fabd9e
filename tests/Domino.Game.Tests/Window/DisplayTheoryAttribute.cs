using Domino.Engine.Raylib;

namespace Domino.Game.Tests.Window;

/// <summary>A theory that needs an X display; skipped with a message without one (CI always has one).</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayCheck.IsAvailable()) Skip = "needs a display: run under xvfb-run";
    }
}
