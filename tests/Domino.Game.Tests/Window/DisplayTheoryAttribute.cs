namespace Domino.Game.Tests.Window;

/// <summary>A theory that needs an X display; skipped with a message without one (CI always has one).</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!TestDisplay.available) Skip = TestDisplay.SkipReason;
    }
}
