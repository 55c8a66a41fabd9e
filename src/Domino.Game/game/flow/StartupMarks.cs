using System.Diagnostics;
using Domino.Engine.Core;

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
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info($"startup: {what} at {since.TotalSeconds:F2} s, frame {Time.frameCount}");
    }
}
