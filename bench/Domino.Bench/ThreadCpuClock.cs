using System.Runtime.InteropServices;

namespace Domino.Bench;

/// <summary>The calling thread's own CPU time, which other processes on a busy machine do not inflate.</summary>
public static class ThreadCpuClock
{
    private const int ClockThreadCpuTimeId = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Microseconds of CPU time this thread has used.</summary>
    public static double NowMicroseconds()
    {
        ClockGetTime(ClockThreadCpuTimeId, out var t);
        return t.seconds * 1e6 + t.nanoseconds / 1e3;
    }
}
