using System.Numerics;
using Domino.Engine.Core;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SimBody = Jitter2.Dynamics.RigidBody;

namespace Domino.Engine.Physics;

/// <summary>One simulated body and the transform it drives: a rigid body's, or a static collider's own.</summary>
/// <remarks>
/// The simulated body sits at the centre of mass of its solid shapes, so its pose is the transform's
/// pose shifted by <see cref="centerOfMass"/>. A body leaves the simulation by dropping its shapes and
/// falling asleep ("parked"), and is reused when its object is enabled again.
/// </remarks>
internal sealed class PhysicsBody
{
    private readonly World _sim;
    private readonly List<ColliderShape> _shapes = new();
    private readonly Action _moved;
    private int _syncedVersion;

    /// <summary>The shapes and mass the simulated body's mass figures were last worked out for.</summary>
    private readonly List<(ColliderShape shape, ShapeGeometry geometry)> _massShapes = new();
    private float _massFor = float.NaN;

    /// <summary>The smallest extent of the solid shapes, in simulation units.</summary>
    private float _thinnest = float.MaxValue;

    /// <summary>How far the solid shapes reach from the centre of mass, in simulation units.</summary>
    private float _reach;

    /// <param name="sim">the simulation the body lives in</param>
    /// <param name="transform">the transform the body drives</param>
    /// <param name="owner">the rigid body behaviour, or null for a static collider's body</param>
    /// <param name="moved">where the body lists itself while live whenever its transform or a collider's changes</param>
    public PhysicsBody(World sim, Transform transform, RigidBody? owner, MovedBodies moved)
    {
        _sim = sim;
        _moved = () => moved.Add(this);
        this.transform = transform;
        this.owner = owner;
        body = sim.CreateRigidBody();
        body.Tag = this;
        body.Friction = SimulationTuning.Friction;
        body.Restitution = SimulationTuning.Restitution;
        if (owner == null) body.MotionType = MotionType.Static;
        PlaceAtTransform();
    }

    public SimBody body { get; }
    public Transform transform { get; }

    /// <summary>The rigid body behaviour, or null for a static collider's body.</summary>
    public RigidBody? owner { get; }

    public List<ColliderShape> shapes => _shapes;

    /// <summary>In the simulation (not parked).</summary>
    public bool live => liveIndex >= 0;

    /// <summary>Position in the roster's list of live bodies, or −1 while parked.</summary>
    public int liveIndex { get; set; } = -1;

    /// <summary>Set to rest: made static while its neighbours keep its island awake.</summary>
    public bool resting { get; set; }

    /// <summary>Seconds this body has been still while awake.</summary>
    public float stillTime { get; set; }

    /// <summary>On the list of moved bodies.</summary>
    public bool listedAsMoved { get; set; }

    /// <summary>Told to sleep by game code and not woken since: it makes no new contacts with bodies that do not move.</summary>
    /// <remarks>A new contact wakes a sleeping body, so the floor under a piece just placed would wake it.</remarks>
    public bool toldToSleep { get; set; }

    /// <summary>Held by a hinge joint: never set to rest, which would cut it loose from the joint.</summary>
    public bool hinged { get; set; }

    /// <summary>The rest keeper's count of the last step this body was awake in.</summary>
    public int lastAwakeStep { get; set; } = -1;

    /// <summary>Relative to the transform origin, in the body's frame, in simulation units.</summary>
    public JVector centerOfMass { get; private set; }

    /// <summary>The transform's version when game code last set the body down there, rather than the solver moving it.</summary>
    /// <remarks>Hinges are made again when it changes, and a move asked for before it is dropped.</remarks>
    public int placedVersion { get; private set; } = -1;

    public bool isAwake => body.IsActive && body.MotionType != MotionType.Static;

    /// <summary>Dynamic, not at rest and not hinged: free to give way to whatever pushes it.</summary>
    public bool free => owner is { isKinematic: false } && !resting && !hinged;

    /// <summary>Awake and not told to sleep: something that can reach a sleeping body.</summary>
    public bool moving => isAwake && !toldToSleep;

    public void Attach(ColliderShape shape)
    {
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        _shapes.Add(shape);
        shape.syncedVersion = shape.transform.version;
        // A collider on a child object can move on its own.
        if (shape.transform != transform) shape.transform.Changed += _moved;
    }

    public void Detach(ColliderShape shape)
    {
        body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        _shapes.Remove(shape);
        if (shape.transform != transform) shape.transform.Changed -= _moved;
    }

    /// <summary>Starts listing the body as moved when its transform changes; it joins the simulation.</summary>
    public void Watch() => transform.Changed += _moved;

    public void Unwatch() => transform.Changed -= _moved;

    /// <summary>Moves the simulated body to its transform if game code moved the transform since the last sync.</summary>
    /// <returns>true if the body was moved</returns>
    public bool PullTransform()
    {
        if (transform.version == _syncedVersion) return false;
        _syncedVersion = transform.version;
        var rotation = transform.rotation;
        var position = transform.position;
        var (simPosition, simRotation) = SimPose(position, rotation);
        if ((simPosition - body.Position).LengthSquared() < 1e-10f && Same(simRotation, body.Orientation)) return false;
        body.Orientation = simRotation;
        body.Position = simPosition;
        placedVersion = _syncedVersion;
        return true;
    }

    /// <summary>Writes the simulated pose back to the transform and remembers the versions it leaves.</summary>
    public void PushTransform()
    {
        var rotation = body.Orientation;
        var origin = body.Position - JVector.Transform(centerOfMass, rotation);
        transform.SetPositionAndRotation(SimSpace.ToGame(origin), Quaternion.Normalize(SimSpace.ToGame(rotation)));
        _syncedVersion = transform.version;
        for (int i = 0; i < _shapes.Count; i++) _shapes[i].syncedVersion = _shapes[i].transform.version;
    }

    /// <summary>Places the body at its transform now, whatever it was told before.</summary>
    public void PlaceAtTransform()
    {
        _syncedVersion = transform.version;
        var (simPosition, simRotation) = SimPose(transform.position, transform.rotation);
        body.Orientation = simRotation;
        body.Position = simPosition;
        placedVersion = _syncedVersion;
    }

    /// <summary>Recomputes the centre of mass and inertia of the solid shapes for <paramref name="mass"/>.</summary>
    public void RefreshMass(float mass)
    {
        // A pooled piece joins again with the same solid shapes: its figures still stand, triggers only need placing.
        if (mass == _massFor && SameSolidShapes())
        {
            PlaceShapesAround(centerOfMass);
            return;
        }
        var center = SolidCenter(out float volume);
        bool moved = center != centerOfMass;
        centerOfMass = center;
        PlaceShapesAround(center);

        var inertia = JSymmetricMatrix.Zero;
        _thinnest = float.MaxValue;
        _reach = 0f;
        for (int i = 0; i < _shapes.Count; i++)
        {
            if (!_shapes[i].isSolid) continue;
            _shapes[i].CalculateMassInertia(out var shapeInertia, out _, out _);
            inertia += shapeInertia;
            MeasureExtent(_shapes[i]);
        }
        // A body without solid shapes still needs an invertible inertia: use a small sphere's.
        inertia = volume > 0f ? inertia * (mass / volume) : JSymmetricMatrix.Identity * (0.1f * mass);
        body.SetMassInertia(inertia, mass, false);
        _massFor = mass;
        _massShapes.Clear();
        for (int i = 0; i < _shapes.Count; i++)
            if (_shapes[i].isSolid) _massShapes.Add((_shapes[i], _shapes[i].geometry));
        if (moved) PlaceAtTransform();
    }

    private void PlaceShapesAround(JVector center)
    {
        for (int i = 0; i < _shapes.Count; i++) _shapes[i].Translation = _shapes[i].localPosition - center;
    }

    private bool SameSolidShapes()
    {
        int solid = 0;
        for (int i = 0; i < _shapes.Count; i++)
        {
            if (!_shapes[i].isSolid) continue;
            if (solid >= _massShapes.Count) return false;
            var (shape, geometry) = _massShapes[solid++];
            if (shape != _shapes[i] || geometry != _shapes[i].geometry) return false;
        }
        return solid == _massShapes.Count;
    }

    /// <summary>Sets kinematic velocities that carry the body to the target pose over one step.</summary>
    public void DriveTo(Vector3? position, Quaternion? rotation, float dt)
    {
        var current = body.Orientation;
        var target = rotation is { } r ? SimSpace.ToSim(r) : current;
        var origin = body.Position - JVector.Transform(centerOfMass, current);
        var targetOrigin = position is { } p ? SimSpace.ToSim(p) : origin;
        var targetCenter = targetOrigin + JVector.Transform(centerOfMass, target);
        body.Velocity = (targetCenter - body.Position) * (1f / dt);

        var turn = target * JQuaternion.Conjugate(current);
        if (turn.W < 0f) turn = new JQuaternion(-turn.X, -turn.Y, -turn.Z, -turn.W);
        var axis = new JVector(turn.X, turn.Y, turn.Z);
        float sinHalf = axis.Length();
        body.AngularVelocity = sinHalf > 1e-9f
            ? axis * (2f * MathF.Atan2(sinHalf, turn.W) / (sinHalf * dt))
            : JVector.Zero;
    }

    /// <summary>Stops a kinematic body that moved to its target in the last step.</summary>
    public void StopDriving()
    {
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
    }

    /// <summary>Turns continuous collision on for a step in which the body would move more than a fraction of its thinnest part.</summary>
    /// <remarks>Thin pieces would otherwise pass through each other; always on, it would make a falling chain cost three times as much.</remarks>
    public void GuardAgainstTunnelling(float dt)
    {
        float travel = (body.Velocity.Length() + body.AngularVelocity.Length() * _reach) * dt;
        bool fast = travel > _thinnest * SimulationTuning.CcdTravelFraction;
        if (body.EnableCcd != fast) body.EnableCcd = fast;
    }

    /// <summary>Puts the body to sleep now, with its velocities cleared.</summary>
    public void Sleep()
    {
        if (body.MotionType == MotionType.Static) return;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        // Forcing the island to sleep would stop its other bodies too; a shared island sleeps once all are still.
        if (body.Island.Bodies.Count == 1) _sim.ForceSleepIsland(body.Island);
        else body.SetActivationState(false);
    }

    /// <summary>Takes the body out of the simulation: no shapes, asleep, still.</summary>
    public void Park()
    {
        if (resting) RestKeeper.Unrest(this);
        stillTime = 0f;
        if (owner != null) Sleep();
    }

    private JVector SolidCenter(out float volume)
    {
        volume = 0f;
        var moment = JVector.Zero;
        if (owner == null) return JVector.Zero;
        for (int i = 0; i < _shapes.Count; i++)
        {
            var shape = _shapes[i];
            if (!shape.isSolid) continue;
            shape.OriginalShape.CalculateMassInertia(out _, out var center, out float v);
            var local = shape.localPosition + JVector.Transform(center, shape.geometry.localRotation);
            moment += local * v;
            volume += v;
        }
        return volume > 0f ? moment * (1f / volume) : JVector.Zero;
    }

    private void MeasureExtent(ColliderShape shape)
    {
        var identity = JQuaternion.Identity;
        var origin = JVector.Zero;
        shape.CalculateBoundingBox(identity, origin, out var box);
        var size = box.Max - box.Min;
        _thinnest = MathF.Min(_thinnest, MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        var corner = new JVector(
            MathF.Max(MathF.Abs(box.Min.X), MathF.Abs(box.Max.X)),
            MathF.Max(MathF.Abs(box.Min.Y), MathF.Abs(box.Max.Y)),
            MathF.Max(MathF.Abs(box.Min.Z), MathF.Abs(box.Max.Z)));
        _reach = MathF.Max(_reach, corner.Length());
    }

    private (JVector position, JQuaternion rotation) SimPose(Vector3 position, Quaternion rotation)
    {
        var simRotation = SimSpace.ToSim(Quaternion.Normalize(rotation));
        return (SimSpace.ToSim(position) + JVector.Transform(centerOfMass, simRotation), simRotation);
    }

    private static bool Same(in JQuaternion a, in JQuaternion b) =>
        MathF.Abs(a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W) > 1f - 1e-7f;
}
