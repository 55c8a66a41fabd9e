using System.Collections;

namespace Domino.Engine.Core;

/// <summary>Runs the routines of one world once per frame, after the update callbacks.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _started = new();
    private readonly GameWorld _world;

    public RoutineRunner(GameWorld world) => _world = world;

    public int Count => _running.Count + _started.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body, _world.Clock.frameCount);
        if (owner.destroyed || !owner.sceneObject.activeInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.name}' is inactive");
            routine.Stop();
            return routine;
        }
        if (routine.Advance(_world)) _started.Add(routine);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _running) if (r.owner == owner) r.Stop();
        foreach (var r in _started) if (r.owner == owner) r.Stop();
    }

    public void Tick(float gameDelta, float realDelta)
    {
        // A routine's waits count from the frame after the one it started in, wherever in that frame it started.
        long frame = _world.Clock.frameCount;
        for (int i = _started.Count - 1; i >= 0; i--)
        {
            if (_started[i].startedFrame >= frame) continue;
            _running.Add(_started[i]);
            _started.RemoveAt(i);
        }
        for (int i = 0; i < _running.Count; i++)
            _running[i].Tick(gameDelta, realDelta, _world);
        _running.RemoveAll(r => !r.isRunning);
    }
}
