/*
 * Keeps a list of enabled hinges and has Update compare each with its object's body. A joint stays
 * while the body and placement number recorded by Pin still match; otherwise Drop clears it and
 * Pin builds another against the simulation's NullBody. Enable only lists a hinge, so its joint
 * appears at the next Update, while Disable drops it at once.
 */
using Domino.Engine.Core;
using Jitter2;
using SimHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Domino.Engine.Physics;

/// <summary>The enabled hinge joints, each kept on its body where the body was last placed.</summary>
internal sealed class Hinges(World sim)
{
    private readonly List<HingeJoint> _enabled = new();

    public void Enable(HingeJoint hinge)
    {
        if (!_enabled.Contains(hinge)) _enabled.Add(hinge);
    }

    public void Disable(HingeJoint hinge)
    {
        _enabled.Remove(hinge);
        Drop(hinge);
    }

    /// <summary>Makes, remakes or drops joints for bodies that joined, left or were placed since the last step.</summary>
    public void Update()
    {
        for (int i = 0; i < _enabled.Count; i++)
        {
            var hinge = _enabled[i];
            var b = hinge.sceneObject.GetComponent<RigidBody>()?.body;
            // Also true for a null body; the hinge stays listed, so it is pinned once a live body
            // appears.
            if (b is not { live: true })
            {
                Drop(hinge);
                continue;
            }
            if (hinge.joint != null && hinge.pinned == b && hinge.pinnedAtPlacement == b.placements) continue;
            // Must precede Pin, since Drop clears the joint and the body's hinged flag.
            Drop(hinge);
            Pin(hinge, b);
        }
    }

    private void Pin(HingeJoint hinge, PhysicsBody b)
    {
        var t = hinge.transform;
        var center = SimSpace.ToSim(t.TransformPoint(hinge.anchor));
        var axis = SimSpace.ToSimUnscaled(t.TransformDirection(hinge.axis));
        hinge.joint = new SimHinge(sim, sim.NullBody, b.body, center, axis);
        hinge.pinned = b;
        hinge.pinnedAtPlacement = b.placements;
        b.hinged = true;
    }

    private static void Drop(HingeJoint hinge)
    {
        hinge.joint?.Remove();
        hinge.joint = null;
        if (hinge.pinned != null) hinge.pinned.hinged = false;
        hinge.pinned = null;
    }
}
