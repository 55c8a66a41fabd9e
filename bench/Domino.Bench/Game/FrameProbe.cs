using System.Diagnostics;
using Domino.Engine.Core;

namespace Domino.Bench;

/// <summary>Marks the clock and this thread's allocations where the frame reaches its fixed steps, its updates and its late updates.</summary>
/// <remarks>
/// Made before the game installs, so its callbacks come first in each schedule: the gap from its fixed
/// update to its update is the frame's physics (steps with their contact and trigger callbacks).
/// </remarks>
public sealed class FrameProbe : Behaviour
{
    public Mark firstFixed, update, late;
    public bool stepped;

    public static FrameProbe Create()
    {
        var obj = new SceneObject("Frame Probe");
        SceneObject.DontDestroyOnLoad(obj);
        return obj.AddComponent<FrameProbe>();
    }

    protected override void FixedUpdate()
    {
        if (stepped) return;
        stepped = true;
        firstFixed = Mark.Now();
    }

    protected override void Update() => update = Mark.Now();

    protected override void LateUpdate() => late = Mark.Now();

    public readonly record struct Mark(long ticks, long bytes)
    {
        public static Mark Now() => new(Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
    }
}
