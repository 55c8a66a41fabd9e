using Domino.Engine.Hosting;

namespace Domino.App;

/// <summary>Opens the file that <c>--perf-log</c> names, or says in one line why it cannot.</summary>
internal static class PerfLogFile
{
    /// <returns>false, with the reason on <paramref name="errors"/>, when the file cannot be written</returns>
    public static bool TryOpen(string? path, TextWriter errors, out PerfLog? log)
    {
        log = null;
        if (path == null) return true;
        try
        {
            log = new PerfLog(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"--perf-log: cannot write {path}: {e.Message}");
            return false;
        }
    }
}
