using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Engine.Physics;

/// <summary>Pins the rigid body on its object to the world at a point, free to turn only about one axis through it.</summary>
/// <remarks>
/// The body keeps its whole mass and inertia, so whatever it touches can push it and the joint pulls
/// it back onto its axis: no contact is left without an answer. The pin is taken where the object
/// stands when its body joins the simulation, and again whenever game code places it anew, so a
/// pooled piece turns about the spot it was placed on. Changes to <see cref="anchor"/> and
/// <see cref="axis"/> apply at the next placement.
/// </remarks>
public sealed class HingeJoint : Behaviour
{
    /// <summary>The pin, in the object's local space.</summary>
    public Vector3 anchor;

    /// <summary>The axis it turns about, in the object's local space.</summary>
    public Vector3 axis = Vector3.UnitY;

    /// <summary>The simulated joint while the body is live.</summary>
    internal Jitter2.Dynamics.Constraints.HingeJoint? joint;

    /// <summary>The body the joint holds, and how often it had been placed when the joint was made.</summary>
    internal PhysicsBody? pinned;
    internal int pinnedAtPlacement;

    protected internal override void OnEnable() => sceneObject.world.Physics.Enable(this);

    protected internal override void OnDisable() => sceneObject.world.Physics.Disable(this);
}
