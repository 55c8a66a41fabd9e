using System.Numerics;
using Domino.Engine.Core;
using SimHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Domino.Engine.Physics;

/// <summary>Holds the rigid body on its object to the world at an anchor, so that it can only turn about one axis.</summary>
/// <remarks>
/// Anchor and axis are in the object's local space and are read when the hinge is made: when the body
/// joins the simulation, and again whenever game code sets the body down (moves or turns its
/// transform), so a pooled object placed somewhere new turns about its new anchor. The pose it is made
/// in counts as angle zero; the hinge sets no limits and no motor. Without an enabled
/// <see cref="RigidBody"/> on the same object it holds nothing.
/// </remarks>
public sealed class HingeJoint : Behaviour
{
    private Vector3 _anchor;
    private Vector3 _axis = Vector3.UnitY;

    /// <summary>The simulation's hinge while one is made, and the body and placing it was made for.</summary>
    internal SimHinge? made;
    internal PhysicsBody? madeFor;
    internal int madeAtVersion;
    internal RigidBody? body;

    /// <summary>The point the body turns about, in the object's local space.</summary>
    public Vector3 anchor
    {
        get => _anchor;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
                throw new ArgumentOutOfRangeException(nameof(value), "a hinge's anchor must be finite");
            _anchor = value;
            madeFor = null;
        }
    }

    /// <summary>The direction the body turns about, in the object's local space; any length but zero.</summary>
    public Vector3 axis
    {
        get => _axis;
        set
        {
            if (!(value.LengthSquared() > 1e-12f) || !float.IsFinite(value.LengthSquared()))
                throw new ArgumentOutOfRangeException(nameof(value), "a hinge's axis must be a finite direction");
            _axis = value;
            madeFor = null;
        }
    }

    /// <summary>True while the hinge holds its body in the simulation.</summary>
    public bool isHolding => made != null;

    protected internal override void OnEnable()
    {
        body = sceneObject.GetComponent<RigidBody>();
        sceneObject.world.Physics.Enable(this);
    }

    protected internal override void OnDisable() => sceneObject.world.Physics.Disable(this);
}
