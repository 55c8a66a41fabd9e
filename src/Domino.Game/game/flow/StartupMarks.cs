using Domino.Engine.Core;
using Domino.Engine.Hosting;

namespace Domino.Game;

/// <summary>Logs how long after the process began the splash and the title first came up, once each.</summary>
public static class StartupMarks
{
    private static readonly WorldLocal<bool> _splashMarked = new(), _titleMarked = new();

    public static void splash() => mark(_splashMarked, "splash");

    public static void title() => mark(_titleMarked, "title");

    private static void mark(WorldLocal<bool> marked, string what)
    {
        if (marked.Value) return;
        marked.Value = true;
        Log.Info($"startup: {what} at {ProcessAge.seconds:F2} s, frame {Time.frameCount}");
    }
}
