using Domino.Engine.Core;

namespace Domino.Bench;

/// <summary>Bytes allocated by each frame, told apart: the game's own on the main thread, the solver's on it, and the solver's worker threads'.</summary>
/// <remarks>
/// The game's share is the frame's main-thread bytes less what the solver allocated inside its step
/// (<see cref="Engine.Physics.PhysicsWorld.solverBytes"/>). Worker threads run only the solver and
/// the collision filter it calls.
/// </remarks>
public sealed class FrameBytes(string name)
{
    private long _ours, _solver, _workers;
    private int _frames, _oursAllocating;

    public string name { get; } = name;
    public double oursPerFrame => _ours / (double)Math.Max(1, _frames);
    public bool clean => _ours == 0;

    /// <summary>Runs one frame through <paramref name="frame"/> and counts what it allocated, unless <paramref name="counts"/> says after it that it does not count.</summary>
    public void Measure(Action frame, Func<bool>? counts = null)
    {
        var physics = GameWorld.Current.Physics;
        long all = GC.GetTotalAllocatedBytes(true);
        long main = GC.GetAllocatedBytesForCurrentThread();
        long solver = physics.solverBytes;
        frame();
        long mainBytes = GC.GetAllocatedBytesForCurrentThread() - main;
        long solverBytes = physics.solverBytes - solver;
        if (counts != null && !counts()) return;
        Add(mainBytes, solverBytes, GC.GetTotalAllocatedBytes(true) - all - mainBytes);
    }

    /// <param name="mainBytes">what the main thread allocated in the frame</param>
    /// <param name="solverBytes">of those, what the solver allocated inside its steps</param>
    /// <param name="workerBytes">what every other thread allocated meanwhile</param>
    public void Add(long mainBytes, long solverBytes, long workerBytes)
    {
        long ours = mainBytes - solverBytes;
        _ours += ours;
        if (ours > 0) _oursAllocating++;
        _solver += solverBytes;
        _workers += workerBytes;
        _frames++;
    }

    public void Print() =>
        Console.WriteLine($"  {name,-40} ours {oursPerFrame,7:F1} B/frame ({_oursAllocating} of {_frames} frames)   " +
            $"Jitter2: {_solver / (double)Math.Max(1, _frames),7:F1} B/frame on the main thread, {_workers / (double)Math.Max(1, _frames),7:F1} on its workers   {(clean ? "ok" : "ALLOCATES")}");
}
