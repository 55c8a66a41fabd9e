namespace Domino.Game.Tests.Window;

/// <summary>A fact that needs an X display; skipped with a message without one (CI always has one).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!TestDisplay.available) Skip = TestDisplay.SkipReason;
    }
}
