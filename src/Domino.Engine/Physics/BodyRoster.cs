using Jitter2;

namespace Domino.Engine.Physics;

/// <summary>Which bodies are in the simulation and which shapes each holds; joins colliders to their bodies.</summary>
/// <remarks>
/// Leaving is immediate (a switched-off collider is gone from the next query), joining waits for the
/// next <see cref="Flush"/>, so an object tree switched on in any component order ends up with
/// every collider on the nearest rigid body above it. Bodies are kept when their objects are
/// switched off and reused when switched on again, so pooled pieces never re-create them.
/// </remarks>
internal sealed class BodyRoster
{
    private readonly World _sim;
    private readonly ContactReporter _contacts;
    private readonly TriggerTracker _triggers;
    private readonly List<PhysicsBody> _live = new();
    private readonly List<Collider> _pending = new();
    private readonly List<PhysicsBody> _massChanged = new();
    private readonly List<Collider> _scratch = new();
    private readonly Dictionary<ulong, ColliderShape> _shapes = new();

    public BodyRoster(World sim, ContactReporter contacts, TriggerTracker triggers)
    {
        _sim = sim;
        _contacts = contacts;
        _triggers = triggers;
    }

    /// <summary>Live bodies moved since the last pull.</summary>
    public MovedBodies moved { get; } = new();

    /// <summary>Bodies in the simulation, in the order they joined.</summary>
    public List<PhysicsBody> live => _live;

    public ColliderShape? Shape(ulong id) => _shapes.GetValueOrDefault(id);

    public void Enable(RigidBody rb)
    {
        var b = rb.body ??= Create(rb);
        if (b.live) return;
        Join(b);
        b.toldToSleep = false;
        rb.ApplySettings();
        b.body.SetActivationState(true);
        _massChanged.Add(b);
        // Colliders below that stood alone, or waited for this body, move onto it.
        _scratch.Clear();
        rb.sceneObject.GetComponentsInChildren(_scratch);
        foreach (var c in _scratch)
            if (c.switchedOn && c.shape?.body != b) Queue(c);
    }

    public void Disable(RigidBody rb)
    {
        if (rb.body is not { live: true } b) return;
        while (b.shapes.Count > 0)
        {
            var collider = b.shapes[^1].collider;
            Remove(b.shapes[^1]);
            if (collider.switchedOn) Queue(collider);
        }
        Leave(b);
        rb.sleepRequested = rb.wakeRequested = false;
        rb.positionTarget = null;
        rb.rotationTarget = null;
    }

    public void Destroy(RigidBody rb)
    {
        Disable(rb);
        if (rb.body == null) return;
        _contacts.Unwatch(rb.body.body);
        _sim.Remove(rb.body.body);
        rb.body = null;
    }

    public void Queue(Collider c)
    {
        if (c.pending) return;
        c.pending = true;
        _pending.Add(c);
    }

    public void Disable(Collider c)
    {
        c.pending = false;
        if (c.shape != null) Remove(c.shape);
    }

    public void Destroy(Collider c)
    {
        Disable(c);
        DropKeptShape(c);
        if (c.staticBody == null) return;
        _contacts.Unwatch(c.staticBody.body);
        _sim.Remove(c.staticBody.body);
        c.staticBody = null;
    }

    /// <summary>Rebuilds a collider's shape after its size, centre, trigger flag or scale changed.</summary>
    public void Reshape(Collider c)
    {
        if (c.shape != null) Remove(c.shape);
        DropKeptShape(c);
        if (c.switchedOn) Queue(c);
    }

    /// <summary>Joins waiting colliders to their bodies and brings masses up to date.</summary>
    public void Flush()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var c = _pending[i];
            if (!c.pending) continue;
            c.pending = false;
            if (c.switchedOn) Attach(c);
        }
        _pending.Clear();
        foreach (var b in _massChanged)
        {
            if (!b.live || b.owner == null) continue;
            b.RefreshMass(b.owner.mass);
            // Where game code has put it by now: bodies joined from a pool would all bring their shapes to the spot
            // where each last stood, and the broad phase would pair every one of them with every other.
            Carry(b);
        }
        _massChanged.Clear();
    }

    /// <summary>Moves the body to its transform if game code moved that: its shapes' touches start over and its triggers are looked up afresh, as after any teleport.</summary>
    public void Carry(PhysicsBody b)
    {
        if (!FiniteGuard.Placeable(b) || !b.PullTransform()) return;
        var shapes = b.shapes;
        for (int s = 0; s < shapes.Count; s++)
        {
            _contacts.Forget(shapes[s]);
            if (shapes[s].isTrigger) _triggers.MarkFresh(shapes[s]);
        }
    }

    private void Attach(Collider c)
    {
        var target = BodyFor(c);
        if (c.shape != null)
        {
            if (c.shape.body == target) return;
            Remove(c.shape);
        }
        if (target == null) return;
        var shape = ShapeOn(c, target);
        target.Attach(shape);
        c.shape = shape;
        _shapes.Add(shape.ShapeId, shape);
        if (shape.isTrigger) _triggers.MarkFresh(shape);
        if (target.owner != null) _massChanged.Add(target);
    }

    private void DropKeptShape(Collider c)
    {
        if (c.keptShape != null)
        {
            _contacts.Drop(c.keptShape);
            _triggers.Drop(c.keptShape);
        }
        c.keptShape = null;
    }

    /// <summary>The collider's kept shape when it was made for this body with the same size, placed anew; else a new one.</summary>
    private ColliderShape ShapeOn(Collider c, PhysicsBody target)
    {
        var geometry = c.Measure(target.transform);
        var kept = c.keptShape;
        if (kept != null && kept.body == target && kept.geometry.dimensions == geometry.dimensions)
        {
            if (kept.geometry != geometry) kept.Refit(geometry);
            kept.layer = c.sceneObject.layer;
            kept.excludeLayers = c.excludeLayers;
            return kept;
        }
        DropKeptShape(c);
        return c.keptShape = new ColliderShape(c, target, geometry, c.CreatePrimitive(geometry.dimensions));
    }

    /// <summary>The nearest rigid body's, or the collider's own static body; null while that rigid body is off.</summary>
    private PhysicsBody? BodyFor(Collider c)
    {
        var rb = c.sceneObject.GetComponentInParent<RigidBody>();
        if (rb != null)
        {
            if (!rb.isActiveAndEnabled) return null;
            Enable(rb);
            return rb.body;
        }
        var own = c.staticBody ??= Create(c);
        if (!own.live) Join(own);
        return own;
    }

    private void Remove(ColliderShape shape)
    {
        var b = shape.body;
        b.Detach(shape);
        shape.collider.shape = null;
        _shapes.Remove(shape.ShapeId);
        _contacts.Forget(shape);
        _triggers.Forget(shape);
        if (b.owner == null) Leave(b);
        else _massChanged.Add(b);
    }

    private PhysicsBody Create(RigidBody rb) => Watched(new PhysicsBody(_sim, rb.transform, rb, moved));

    private PhysicsBody Create(Collider c) => Watched(new PhysicsBody(_sim, c.transform, null, moved));

    private PhysicsBody Watched(PhysicsBody b)
    {
        _contacts.Watch(b.body);
        return b;
    }

    private void Join(PhysicsBody b)
    {
        b.liveIndex = _live.Count;
        _live.Add(b);
        b.Watch();
        b.PlaceAtTransform();
    }

    /// <summary>Parks the body; the last live body takes its place in the list.</summary>
    private void Leave(PhysicsBody b)
    {
        var last = _live[^1];
        _live[b.liveIndex] = last;
        last.liveIndex = b.liveIndex;
        _live.RemoveAt(_live.Count - 1);
        b.liveIndex = -1;
        b.Unwatch();
        b.Park();
    }
}
