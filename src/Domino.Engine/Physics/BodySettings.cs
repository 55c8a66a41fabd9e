using Domino.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SimBody = Jitter2.Dynamics.RigidBody;

namespace Domino.Engine.Physics;

/// <summary>Turns a rigid body's settings into the simulated body's.</summary>
internal static class BodySettings
{
    public static void Apply(SimBody sim, bool kinematic, bool gravity, (float linear, float angular) drag,
        (float friction, float bounciness) material)
    {
        var motion = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (sim.MotionType != motion)
        {
            sim.MotionType = motion;
            // A body turned kinematic would otherwise keep drifting at its last velocity.
            if (kinematic)
            {
                sim.Velocity = JVector.Zero;
                sim.AngularVelocity = JVector.Zero;
            }
        }
        sim.AffectedByGravity = gravity;
        float step = Clock.FixedDeltaTime;
        sim.Damping = (Math.Min(1f, drag.linear * step), Math.Min(1f, drag.angular * step));
        sim.Friction = material.friction;
        sim.Restitution = material.bounciness;
    }
}
