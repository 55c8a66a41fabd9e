using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Domino.Engine.Physics;

/// <summary>Sets still bodies to rest when their neighbours keep them awake, and wakes them when something nears.</summary>
/// <remarks>
/// The simulation sleeps whole islands of touching bodies, and a chain of fallen dominoes is one
/// island with the falling front, so without this every fallen piece would stay awake and a long
/// chain would cost more with every piece. A resting body is made static: it holds what lies on it
/// but takes no solver time. Anything moving fast towards it, or a push from game code, makes it
/// dynamic again before the step that would reach it.
/// </remarks>
internal sealed class RestKeeper(World sim)
{
    private const float StillLinear2 = SimulationTuning.StillLinearSpeed * SimulationTuning.StillLinearSpeed;
    private const float StillAngular2 = SimulationTuning.StillAngularSpeed * SimulationTuning.StillAngularSpeed;
    private const float Waking2 = SimulationTuning.WakingSpeed * SimulationTuning.WakingSpeed;

    private readonly List<IDynamicTreeProxy> _proxies = new();
    private int _step;

    /// <param name="awake">the bodies the last step moved</param>
    /// <param name="dt">the step's length</param>
    public void AfterStep(List<PhysicsBody> awake, float dt)
    {
        _step++;
        foreach (var b in awake)
        {
            if (b.owner == null) continue;
            // Stillness counts from when a body woke, not from before it fell asleep.
            if (b.lastAwakeStep != _step - 1) b.stillTime = 0f;
            b.lastAwakeStep = _step;
            float speed2 = b.body.Velocity.LengthSquared();
            if (speed2 > Waking2) WakeNear(b, MathF.Sqrt(speed2) * dt);
            if (b.body.MotionType != MotionType.Dynamic) continue;
            if (speed2 < StillLinear2 && b.body.AngularVelocity.LengthSquared() < StillAngular2) b.stillTime += dt;
            else b.stillTime = 0f;
            if (b.stillTime >= SimulationTuning.RestAfterSeconds && b.body.Island.Bodies.Count > 1 && !b.hinged) Rest(b);
        }
    }

    public static void Unrest(PhysicsBody b)
    {
        b.resting = false;
        b.stillTime = 0f;
        long solverStart = SolverBytes.Start();
        b.body.MotionType = MotionType.Dynamic;
        SolverBytes.End(solverStart);
    }

    private static void Rest(PhysicsBody b)
    {
        b.resting = true;
        b.stillTime = 0f;
        long solverStart = SolverBytes.Start();
        b.body.MotionType = MotionType.Static;
        SolverBytes.End(solverStart);
    }

    private void WakeNear(PhysicsBody mover, float reach)
    {
        var margin = new JVector(reach);
        var shapes = mover.shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (shape.isTrigger) continue;
            var bounds = shape.WorldBoundingBox;
            var near = new JBoundingBox(bounds.Min - margin, bounds.Max + margin);
            _proxies.Clear();
            var sink = new ProxyCollector(_proxies);
            sim.DynamicTree.Query(ref sink, near);
            foreach (var proxy in _proxies)
            {
                var other = ((ColliderShape)proxy).body;
                if (other.resting) Unrest(other);
            }
        }
    }
}
