using System.Numerics;
using Domino.Engine.Core;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SimBody = Jitter2.Dynamics.RigidBody;

namespace Domino.Engine.Physics;

/// <summary>Takes a body whose pose or velocity is no longer finite out of the simulation before the solver meets it.</summary>
/// <remarks>
/// One NaN poisons every contact of its body, and the simulation throws as soon as it tests one of
/// them. The body's rigid body (or a static body's collider) is switched off with one error line;
/// the rest of the world steps on.
/// </remarks>
internal sealed class FiniteGuard(World sim)
{
    private readonly List<PhysicsBody> _found = new();

    /// <summary>Switches off every awake body whose simulated state is not finite.</summary>
    public void Sweep()
    {
        foreach (var simBody in sim.RigidBodies.Active)
            if (simBody.Tag is PhysicsBody { live: true } b && !IsFinite(simBody)) _found.Add(b);
        if (_found.Count == 0) return;
        for (int i = 0; i < _found.Count; i++) TakeOut(_found[i], "simulated state");
        _found.Clear();
    }

    /// <summary>False, with the body switched off, when game code gave its transform a pose that is not finite.</summary>
    public static bool Placeable(PhysicsBody b)
    {
        if (IsFinite(b.transform.position) && IsFinite(b.transform.rotation)) return true;
        TakeOut(b, "transform");
        return false;
    }

    private static void TakeOut(PhysicsBody b, string what)
    {
        var body = b.body;
        Log.Error($"Physics: '{b.transform.sceneObject.name}' is taken out of the simulation, its {what} is not finite " +
            $"(position {b.transform.position}, velocity {body.Velocity}, angular velocity {body.AngularVelocity})");
        if (!IsFinite(body))
        {
            body.Orientation = JQuaternion.Identity;
            body.Position = JVector.Zero;
            if (body.MotionType != MotionType.Static) body.Velocity = body.AngularVelocity = JVector.Zero;
        }
        if (b.owner != null) b.owner.enabled = false;
        else
            for (int i = b.shapes.Count - 1; i >= 0; i--) b.shapes[i].collider.enabled = false;
    }

    private static bool IsFinite(SimBody b) =>
        IsFinite(b.Position) && IsFinite(b.Velocity) && IsFinite(b.AngularVelocity) && IsFinite(b.Orientation);

    private static bool IsFinite(in JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(in JQuaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
