using Jitter2;
using Jitter2.Dynamics.Constraints;
using SimHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Domino.Engine.Physics;

/// <summary>Makes the simulation's hinges for enabled <see cref="HingeJoint"/>s, and makes them again where their bodies were set down.</summary>
/// <remarks>A hinge is made only while its body is live, so a pooled object parked between stages holds no constraint.</remarks>
internal sealed class HingeKeeper(World sim)
{
    private const float Softness = 1e-5f;
    private const float AngleBias = 0.4f;

    private readonly List<HingeJoint> _hinges = new();

    public void Add(HingeJoint hinge)
    {
        if (!_hinges.Contains(hinge)) _hinges.Add(hinge);
    }

    public void Remove(HingeJoint hinge)
    {
        _hinges.Remove(hinge);
        Drop(hinge);
    }

    /// <summary>Brings every hinge in line with its body; runs after transforms were pulled, before the step.</summary>
    public void BeforeStep()
    {
        for (int i = 0; i < _hinges.Count; i++)
        {
            var hinge = _hinges[i];
            var body = hinge.body is { isActiveAndEnabled: true } rb ? rb.body : null;
            if (body is not { live: true })
            {
                Drop(hinge);
                continue;
            }
            if (hinge.made != null && hinge.madeFor == body && hinge.madeAtVersion == body.placedVersion) continue;
            Drop(hinge);
            Make(hinge, body);
        }
    }

    private void Make(HingeJoint hinge, PhysicsBody body)
    {
        var t = hinge.transform;
        var anchor = SimSpace.ToSim(t.TransformPoint(hinge.anchor));
        var axis = SimSpace.ToSimUnscaled(System.Numerics.Vector3.Normalize(t.TransformDirection(hinge.axis)));
        hinge.made = new SimHinge(sim, sim.NullBody, body.body, anchor, axis, JointDrive.None);
        // Stiffer than the simulation's defaults, which let pieces resting on a turnstile's arm tilt its axis by degrees.
        hinge.made.HingeAngle.Softness = Softness;
        hinge.made.HingeAngle.Bias = AngleBias;
        hinge.made.BallSocket.Softness = Softness;
        hinge.madeFor = body;
        hinge.madeAtVersion = body.placedVersion;
        body.hinged = true;
    }

    private static void Drop(HingeJoint hinge)
    {
        // Removing a body from the simulation takes its constraints with it.
        if (hinge.made is { } made && made.BallSocket.IsValid) made.Remove();
        hinge.made = null;
        if (hinge.madeFor != null) hinge.madeFor.hinged = false;
        hinge.madeFor = null;
    }
}
