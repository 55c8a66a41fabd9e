using System.Diagnostics;

namespace Domino.Engine.Hosting;

/// <summary>How long ago the process began, as the start-up marks in the log count it.</summary>
public static class ProcessAge
{
    public static double seconds => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
}
