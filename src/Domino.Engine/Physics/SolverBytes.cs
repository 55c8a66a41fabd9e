namespace Domino.Engine.Physics;

/// <summary>Counts what calls into the solver allocate on the thread that makes them, to tell the solver's bytes from the game's.</summary>
/// <remarks>Per thread: a world steps on one thread, and worlds on other threads count apart.</remarks>
internal static class SolverBytes
{
    [ThreadStatic] private static long _total;

    public static long total => _total;

    /// <summary>Marks the start of a call into the solver.</summary>
    public static long Start() => GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Counts what was allocated since <paramref name="start"/>.</summary>
    public static void End(long start) => _total += GC.GetAllocatedBytesForCurrentThread() - start;
}
