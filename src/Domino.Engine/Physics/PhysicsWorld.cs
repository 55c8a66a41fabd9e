using System.Numerics;
using Domino.Engine.Core;
using Jitter2;

namespace Domino.Engine.Physics;

/// <summary>The rigid-body simulation of one world, stepped by the frame loop's fixed steps.</summary>
/// <remarks>
/// A step: waiting colliders join their bodies, moved transforms carry their bodies, hinges are made
/// where their bodies now stand, kinematic moves and sleep requests apply, the simulation steps
/// with bodies whose state is not finite taken out before and after, awake bodies write their poses
/// back, still bodies may be set to rest, and then contact-begin and trigger-enter callbacks run, in
/// an order that is the same on every run. The solver is deterministic: the same scene stepped the same way
/// ends bit-identical. Game code sees game units only; the simulation's scaled space stays inside.
/// </remarks>
public sealed class PhysicsWorld
{
    private readonly World _sim;
    private readonly LayerMatrix _layers = new();
    private readonly BodyRoster _roster;
    private readonly ContactReporter _contacts;
    private readonly TriggerTracker _triggers;
    private readonly TransformSync _sync;
    private readonly RestKeeper _rest;
    private readonly PhysicsQueries _queries;
    private readonly BodyRequests _requests = new();
    private readonly HingeKeeper _hinges;
    private readonly FiniteGuard _finite;
    private readonly List<PhysicsBody> _awake = new();
    private Vector3 _gravity = new(0f, -9.81f, 0f);

    /// <param name="world">the world whose fixed steps drive this simulation</param>
    internal PhysicsWorld(GameWorld world)
    {
        _sim = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = SimulationTuning.Substeps,
            SolverIterations = (SimulationTuning.SolverIterations, SimulationTuning.RelaxationIterations),
            Gravity = SimSpace.ToSim(_gravity),
        };
        _contacts = new ContactReporter(Shape);
        _triggers = new TriggerTracker(_sim, _layers, Shape);
        _roster = new BodyRoster(_sim, _contacts, _triggers);
        _sync = new TransformSync(_roster);
        _rest = new RestKeeper(_sim);
        _queries = new PhysicsQueries(_sim);
        _hinges = new HingeKeeper(_sim);
        _finite = new FiniteGuard(_sim);
        _sim.BroadPhaseFilter = new CollisionFilter(_layers, _triggers);
    }

    /// <summary>Frees the simulation's unmanaged buffers (a quarter megabyte or more) with the world.</summary>
    /// <remarks>Worlds are dropped, never closed, and tests make hundreds of them.</remarks>
    ~PhysicsWorld() => _sim.Dispose();

    /// <summary>Gravity in game units per second squared.</summary>
    public Vector3 gravity
    {
        get => _gravity;
        set { _gravity = value; _sim.Gravity = SimSpace.ToSim(value); }
    }

    /// <summary>Whether queries report triggers when they do not say.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>Steps on the simulation's worker threads once enough bodies are awake to pay for them.</summary>
    /// <remarks>Off unless asked for: the workers' order can change the last bits of a step, which is enough to turn a
    /// chain that only just carries, so a stage drawn the same way could end differently from run to run.</remarks>
    public bool multithreaded { get; set; }

    /// <summary>Bytes the solver itself allocated on this thread, in all: in its steps, and in switching bodies to rest and back; for diagnostics and benchmarks.</summary>
    /// <remarks>Tells the solver's own allocations from the game's, which must be none in steady play.</remarks>
    public long solverBytes => SolverBytes.total;

    /// <summary>Bodies in the simulation, static ones included; for diagnostics and benchmarks.</summary>
    public int bodyCount => _roster.live.Count;

    /// <summary>Bodies the solver is working on; for diagnostics and benchmarks.</summary>
    public int awakeBodyCount
    {
        get
        {
            var live = _roster.live;
            int awake = 0;
            for (int i = 0; i < live.Count; i++)
                if (live[i].isAwake) awake++;
            return awake;
        }
    }

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other, or collide again.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => _layers.SetIgnored(a, b, ignore);

    public bool GetIgnoreLayerCollision(int a, int b) => _layers.IsIgnored(a, b);

    /// <summary>The nearest collider on the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        _sync.Pull();
        return _queries.Raycast(ray, maxDistance, out hit, layerMask, WithTriggers(triggers));
    }

    /// <summary>Colliders on the ray within <paramref name="maxDistance"/>, nearest first, at most as many as fit.</summary>
    public int RaycastAll(Ray ray, float maxDistance, RaycastHit[] results, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        _sync.Pull();
        return _queries.RaycastAll(ray, maxDistance, results, layerMask, WithTriggers(triggers));
    }

    /// <summary>Colliders touching the sphere, at most as many as fit.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = Physics.AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        _sync.Pull();
        return _queries.OverlapSphere(center, radius, results, layerMask, WithTriggers(triggers));
    }

    internal void Enable(RigidBody rb) => _roster.Enable(rb);
    internal void Disable(RigidBody rb) => _roster.Disable(rb);
    internal void Destroy(RigidBody rb) => _roster.Destroy(rb);
    internal void Enable(Collider c) => _roster.Queue(c);
    internal void Disable(Collider c) => _roster.Disable(c);
    internal void Destroy(Collider c) => _roster.Destroy(c);
    internal void Reshape(Collider c) => _roster.Reshape(c);
    internal void Unrest(PhysicsBody b) => RestKeeper.Unrest(b);
    internal void Enable(HingeJoint hinge) => _hinges.Add(hinge);
    internal void Disable(HingeJoint hinge) => _hinges.Remove(hinge);

    /// <summary>The rigid body's simulated body with its colliders joined, or null while it is out of the simulation.</summary>
    internal PhysicsBody? Ready(RigidBody rb)
    {
        // Behaviours may reach the body in their own enable callbacks, before its own has run.
        if (rb.isActiveAndEnabled && rb.body is not { live: true }) _roster.Enable(rb);
        _roster.Flush();
        return rb.body is { live: true } b ? b : null;
    }

    internal void Request(RigidBody rb) => _requests.Queue(rb);

    internal void Step(float dt)
    {
        _sync.Pull();
        _hinges.BeforeStep();
        _requests.Apply(dt);
        _finite.Sweep();
        GuardFastBodies(dt);
        long solverStart = SolverBytes.Start();
        _sim.Step(dt, multithreaded && _sim.RigidBodies.ActiveCount >= SimulationTuning.FewestBodiesForThreads);
        SolverBytes.End(solverStart);
        // Before any pose goes back to a transform.
        _finite.Sweep();
        CollectAwake();
        TransformSync.Push(_awake);
        _requests.AfterStep();
        _rest.AfterStep(_awake, dt);
        _contacts.Deliver();
        _triggers.AfterStep();
    }

    private void GuardFastBodies(float dt)
    {
        foreach (var sim in _sim.RigidBodies.Active)
            if (sim.Tag is PhysicsBody { owner: not null, resting: false } b) b.GuardAgainstTunnelling(dt);
    }

    /// <summary>Copies the bodies the solver just moved, in the order they were made, so later work may wake or rest bodies freely.</summary>
    /// <remarks>
    /// The simulation's own list of active bodies comes out in another order after a step on several
    /// threads; resting and waking read each other's results, so they must visit bodies in one order.
    /// </remarks>
    private void CollectAwake()
    {
        _awake.Clear();
        foreach (var sim in _sim.RigidBodies.Active)
        {
            if (sim.Tag is not PhysicsBody { live: true } b || !b.isAwake) continue;
            // Something that moves reached it: from now on it touches everything again.
            b.toldToSleep = false;
            _awake.Add(b);
        }
        _awake.Sort(ByCreation);
    }

    private static readonly Comparison<PhysicsBody> ByCreation = static (a, b) => a.body.RigidBodyId.CompareTo(b.body.RigidBodyId);

    private bool WithTriggers(QueryTriggerInteraction triggers) => triggers switch
    {
        QueryTriggerInteraction.Collide => true,
        QueryTriggerInteraction.Ignore => false,
        _ => queriesHitTriggers,
    };

    private ColliderShape? Shape(ulong id) => _roster.Shape(id);
}
