namespace Domino.Game.Tests.Window;

/// <summary>A theory that starts virtual X servers of its own; skipped with a message where Xvfb is not installed.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!PrivateXServer.installed) Skip = "needs Xvfb (package xvfb)";
    }
}
