using Jitter2;
using Jitter2.Collision;

namespace Domino.Engine.Physics;

/// <summary>Finds triggers that something entered during a step and tells both sides, once per entry.</summary>
/// <remarks>
/// The simulation has no trigger volumes. Its broad phase offers every pair of a trigger and a solid
/// shape whose bounds meet while either side is awake; a trigger that was just switched on or moved
/// is looked up in the tree as well. Each candidate gets an exact overlap test after the step. The
/// pairs overlapping are kept (see <see cref="TouchLedger"/>): a pair reports only when it starts to
/// overlap, and stops when a test fails, when its bounds part while a side is awake, or when a side leaves.
/// Two sleeping sides keep their state, since neither can have moved; two static sides never report.
/// </remarks>
internal sealed class TriggerTracker
{
    private readonly World _sim;
    private readonly LayerMatrix _layers;
    private readonly Func<ulong, ColliderShape?> _shapeById;
    private readonly StepBuffer<ShapePair> _candidates = new();
    private readonly List<ColliderShape> _fresh = new();
    private readonly TouchLedger _overlapping = new();
    // Sized for a long chain's busiest step, so a step busier than any before it does not grow them in play.
    private readonly HashSet<ShapePair> _tested = new(SimulationTuning.PairsAtHand);
    private readonly HashSet<ShapePair> _seen = new(SimulationTuning.PairsAtHand);
    private readonly List<ShapePair> _entered = new(SimulationTuning.PairsAtHand);
    private readonly List<ShapePair> _scratch = new(SimulationTuning.PairsAtHand);
    private readonly List<IDynamicTreeProxy> _proxies = new();

    public TriggerTracker(World sim, LayerMatrix layers, Func<ulong, ColliderShape?> shapeById)
    {
        _sim = sim;
        _layers = layers;
        _shapeById = shapeById;
    }

    /// <summary>Called by the broad phase, possibly from several threads at once.</summary>
    public void Offer(ColliderShape a, ColliderShape b)
    {
        if (a.isTrigger == b.isTrigger) return;
        if (!a.body.isAwake && !b.body.isAwake) return;
        _candidates.Add(ShapePair.Of(a.ShapeId, b.ShapeId));
    }

    /// <summary>Tests the trigger after the next step even if nothing near it is awake.</summary>
    public void MarkFresh(ColliderShape trigger) => _fresh.Add(trigger);

    public void Forget(ColliderShape shape) => _overlapping.Forget(shape.ShapeId);

    /// <summary>Forgets a shape that is made no more.</summary>
    public void Drop(ColliderShape shape) => _overlapping.Drop(shape.ShapeId);

    /// <summary>Tests the step's candidates, then tells both sides of every new overlap.</summary>
    public void AfterStep()
    {
        _overlapping.Age();
        LookUpFresh();
        _candidates.Seal();
        var candidates = _candidates.Items;
        candidates.Sort();
        _tested.Clear();
        _seen.Clear();
        _entered.Clear();
        for (int i = 0; i < candidates.Length; i++)
        {
            var pair = candidates[i];
            if (!_tested.Add(pair)) continue;
            if (_shapeById(pair.first) is not { } a || _shapeById(pair.second) is not { } b || !Overlap(a, b)) continue;
            _seen.Add(pair);
            if (_overlapping.Begin(pair)) _entered.Add(pair);
        }
        _candidates.Clear();
        DropEnded();
        Deliver();
    }

    private void LookUpFresh()
    {
        foreach (var trigger in _fresh)
        {
            if (trigger.collider.shape != trigger) continue;
            _proxies.Clear();
            var sink = new ProxyCollector(_proxies);
            var bounds = trigger.WorldBoundingBox;
            _sim.DynamicTree.Query(ref sink, bounds);
            foreach (var proxy in _proxies)
            {
                var other = (ColliderShape)proxy;
                if (other.isTrigger || other.body == trigger.body || !_layers.Collides(trigger.layer, other.layer) || !trigger.Admits(other)) continue;
                // Two static colliders never move into each other, so they never report.
                if (trigger.body.owner == null && other.body.owner == null) continue;
                _candidates.Add(ShapePair.Of(trigger.ShapeId, other.ShapeId));
            }
        }
        _fresh.Clear();
    }

    private void DropEnded()
    {
        _scratch.Clear();
        _overlapping.CollectTouching(_scratch);
        foreach (var pair in _scratch)
        {
            if (_seen.Contains(pair)) continue;
            var a = _shapeById(pair.first);
            var b = _shapeById(pair.second);
            if (_tested.Contains(pair) || a == null || b == null || a.body.isAwake || b.body.isAwake) _overlapping.End(pair);
        }
    }

    private void Deliver()
    {
        foreach (var pair in _entered)
        {
            // An earlier callback may have switched either side off.
            if (_shapeById(pair.first) is not { } a || _shapeById(pair.second) is not { } b) continue;
            var (trigger, other) = a.isTrigger ? (a, b) : (b, a);
            CallbackTargets.TriggerEnter(trigger.collider, other.collider);
            if (_shapeById(pair.first) != a || _shapeById(pair.second) != b) continue;
            CallbackTargets.TriggerEnter(other.collider, trigger.collider);
        }
    }

    private static bool Overlap(ColliderShape a, ColliderShape b)
    {
        var bodyA = a.body.body;
        var bodyB = b.body.body;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }
}
