using System.Numerics;
using Domino.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Domino.Engine.Physics;

/// <summary>Makes its object (with the colliders on it and below it) move under physics.</summary>
/// <remarks>
/// Dynamic by default; kinematic bodies move only when told (<see cref="MovePosition"/>) and push
/// dynamic ones. The transform and the body stay in step: after each physics step the body's pose
/// is written to the transform, and a transform moved by game code carries the body with it at the
/// next step or query (a teleport that keeps the velocities). A disabled body, or one on an inactive
/// object, leaves the simulation and keeps its settings for when it comes back.
/// Sleep and wake requests take effect at the next step, but <see cref="IsSleeping"/> answers at once.
/// </remarks>
public sealed class RigidBody : Behaviour
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag = 0.1f;
    private float _angularDrag = 0.25f;
    private float _friction = SimulationTuning.Friction;
    private float _bounciness = SimulationTuning.Restitution;

    internal PhysicsBody? body;
    internal bool sleepRequested;
    internal bool wakeRequested;

    /// <summary>Has requests waiting for the next step.</summary>
    internal bool queued;
    internal Vector3? positionTarget;
    internal Quaternion? rotationTarget;

    /// <summary>The transform's version when the waiting move was asked for: placing the transform later drops it.</summary>
    internal int moveVersion;

    private PhysicsWorld physics => sceneObject.world.Physics;

    /// <summary>Mass in game units (the same in the simulation); must be positive.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "mass must be positive");
            _mass = value;
            if (body is { live: true }) body.RefreshMass(_mass);
        }
    }

    /// <summary>A kinematic body ignores forces and gravity and moves only by <see cref="MovePosition"/> or its transform.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set { _isKinematic = value; ApplySettings(); }
    }

    public bool useGravity
    {
        get => _useGravity;
        set { _useGravity = value; ApplySettings(); }
    }

    /// <summary>Linear damping per second; each step keeps (1 − drag × step) of the velocity.</summary>
    public float drag
    {
        get => _drag;
        set { _drag = Math.Max(0f, value); ApplySettings(); }
    }

    /// <summary>Angular damping per second, like <see cref="drag"/>.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set { _angularDrag = Math.Max(0f, value); ApplySettings(); }
    }

    /// <summary>Friction coefficient; a touching pair uses the larger of its two bodies' values.</summary>
    public float friction
    {
        get => _friction;
        set { _friction = Math.Max(0f, value); ApplySettings(); }
    }

    /// <summary>Restitution from 0 (no bounce) to 1.</summary>
    public float bounciness
    {
        get => _bounciness;
        set { _bounciness = Math.Clamp(value, 0f, 1f); ApplySettings(); }
    }

    /// <summary>The transform's position: the body follows it, and writes it after each step.</summary>
    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    /// <summary>Linear velocity in game units per second; zero while out of the simulation or at rest.</summary>
    public Vector3 velocity
    {
        get => Moving() is { } b ? SimSpace.ToGame(b.body.Velocity) : Vector3.Zero;
        set
        {
            if (Awaken(value != Vector3.Zero) is { } b) b.body.Velocity = SimSpace.ToSim(value);
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 angularVelocity
    {
        get => Moving() is { } b ? SimSpace.ToGameUnscaled(b.body.AngularVelocity) : Vector3.Zero;
        set
        {
            if (Awaken(value != Vector3.Zero) is { } b) b.body.AngularVelocity = SimSpace.ToSimUnscaled(value);
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 worldCenterOfMass => physics.Ready(this) is { } b ? SimSpace.ToGame(b.body.Position) : transform.position;

    /// <summary>Pushes the body at its centre of mass. Kinematic bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || Awaken(true) is not { } b) return;
        b.body.ApplyImpulse(SimSpace.ToSim(force * ImpulsePerUnit(mode)));
    }

    /// <summary>Pushes the body at a world point, which also turns it.</summary>
    /// <remarks>
    /// Force and impulse act as physics says. A velocity change (or acceleration) ignores mass and
    /// inertia alike: the body's velocity changes by the vector and its angular velocity by the lever
    /// from the centre of mass crossed with it, so a push reads the same on any piece.
    /// </remarks>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || Awaken(true) is not { } b) return;
        var sim = b.body;
        if (mode is ForceMode.Force or ForceMode.Impulse)
        {
            sim.ApplyImpulse(SimSpace.ToSim(force * ImpulsePerUnit(mode)), SimSpace.ToSim(worldPoint));
            return;
        }
        var change = mode == ForceMode.VelocityChange ? force : force * Clock.FixedDeltaTime;
        var lever = worldPoint - SimSpace.ToGame(sim.Position);
        sim.Velocity += SimSpace.ToSim(change);
        sim.AngularVelocity += SimSpace.ToSimUnscaled(Vector3.Cross(lever, change));
    }

    /// <summary>A kinematic body moves there during the next step, pushing what is in the way; a dynamic one is placed there.</summary>
    /// <remarks>
    /// Moving the transform afterwards, before the step, places the body there instead. A target that is
    /// not finite is refused with a warning, so it never reaches the simulation.
    /// </remarks>
    public void MovePosition(Vector3 target)
    {
        if (!IsFinite(target))
        {
            Log.Warning($"{name} was asked to move to {target}: not moved");
            return;
        }
        if (_isKinematic && physics.Ready(this) != null)
        {
            positionTarget = target;
            moveVersion = transform.version;
            physics.Request(this);
        }
        else position = target;
    }

    /// <summary>A kinematic body turns there during the next step; a dynamic one is turned at once.</summary>
    /// <remarks>A target that is not finite is refused with a warning, like <see cref="MovePosition"/>'s.</remarks>
    public void MoveRotation(Quaternion target)
    {
        if (!float.IsFinite(target.LengthSquared()) || target.LengthSquared() < 1e-12f)
        {
            Log.Warning($"{name} was asked to turn to {target}: not turned");
            return;
        }
        if (_isKinematic && physics.Ready(this) != null)
        {
            rotationTarget = Quaternion.Normalize(target);
            moveVersion = transform.version;
            physics.Request(this);
        }
        else rotation = target;
    }

    /// <summary>Stops the body and puts it to sleep at the next step; a touch or a push wakes it.</summary>
    /// <remarks>A body touching others that still move falls asleep with them, once all are still.</remarks>
    public void Sleep()
    {
        if (physics.Ready(this) is not { } b) return;
        if (!b.resting)
        {
            b.body.Velocity = JVector.Zero;
            b.body.AngularVelocity = JVector.Zero;
        }
        sleepRequested = true;
        wakeRequested = false;
        physics.Request(this);
    }

    public void WakeUp() => Awaken(true);

    /// <summary>True when asleep, at rest, asked to sleep, or out of the simulation.</summary>
    public bool IsSleeping()
    {
        if (physics.Ready(this) is not { } b) return true;
        if (sleepRequested) return true;
        return !wakeRequested && (b.resting || !b.body.IsActive);
    }

    protected internal override void OnEnable() => physics.Enable(this);

    protected internal override void OnDisable() => physics.Disable(this);

    protected internal override void OnDestroy() => physics.Destroy(this);

    /// <summary>Copies the settings to the simulated body while it is live.</summary>
    internal void ApplySettings()
    {
        if (body is not { live: true } b) return;
        if (b.resting) physics.Unrest(b);
        BodySettings.Apply(b.body, _isKinematic, _useGravity, (_drag, _angularDrag), (_friction, _bounciness));
    }

    private PhysicsBody? Moving()
    {
        var b = physics.Ready(this);
        return b == null || b.resting ? null : b;
    }

    /// <summary>The live body, woken from rest and with any sleep request dropped when <paramref name="wake"/>.</summary>
    private PhysicsBody? Awaken(bool wake)
    {
        if (physics.Ready(this) is not { } b) return null;
        if (b.resting && !wake) return null;
        if (!wake) return b;
        if (b.resting) physics.Unrest(b);
        sleepRequested = false;
        wakeRequested = true;
        physics.Request(this);
        b.body.SetActivationState(true);
        return b;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>The impulse one unit of the vector gives in this mode: forces act over one step.</summary>
    private float ImpulsePerUnit(ForceMode mode) => mode switch
    {
        ForceMode.Force => Clock.FixedDeltaTime,
        ForceMode.Acceleration => Clock.FixedDeltaTime * _mass,
        ForceMode.Impulse => 1f,
        _ => _mass,
    };
}
