namespace Domino.Engine.Physics;

/// <summary>What game code asked of rigid bodies between steps: kinematic moves, sleep, wake.</summary>
/// <remarks>Only bodies that asked are visited, so a step costs nothing for the thousands that did not.</remarks>
internal sealed class BodyRequests
{
    private readonly List<RigidBody> _asked = new();
    private readonly List<PhysicsBody> _driven = new();

    public void Queue(RigidBody rb)
    {
        if (rb.queued) return;
        rb.queued = true;
        _asked.Add(rb);
    }

    /// <summary>Turns move targets into kinematic velocities for this step and puts bodies to sleep.</summary>
    /// <remarks>
    /// Runs after transforms were pulled, so a body placed and told to sleep stays asleep: the last
    /// request wins. Moving a body, making it dynamic or giving it a collider would still wake it
    /// through the contacts the step finds for it; the collision filter keeps those out
    /// (see <see cref="PhysicsBody.toldToSleep"/>).
    /// </remarks>
    public void Apply(float dt)
    {
        foreach (var rb in _asked)
        {
            if (rb.body is not { live: true } b) continue;
            if (rb.positionTarget != null || rb.rotationTarget != null)
            {
                // Game code placed the transform after asking for the move: the placing stands.
                if (rb.isKinematic && b.placedVersion <= rb.moveVersion)
                {
                    b.DriveTo(rb.positionTarget, rb.rotationTarget, dt);
                    b.toldToSleep = false;
                    _driven.Add(b);
                }
                rb.positionTarget = null;
                rb.rotationTarget = null;
            }
            if (rb.sleepRequested)
            {
                rb.sleepRequested = false;
                b.toldToSleep = true;
                b.Sleep();
            }
            if (rb.wakeRequested) b.toldToSleep = false;
            if (rb.wakeRequested && !b.resting) b.GuardAgainstTunnelling(dt);
        }
    }

    /// <summary>Stops the bodies that moved to their targets and clears the requests.</summary>
    public void AfterStep()
    {
        foreach (var b in _driven)
            if (b.live) b.StopDriving();
        _driven.Clear();
        foreach (var rb in _asked)
        {
            rb.queued = false;
            rb.wakeRequested = false;
        }
        _asked.Clear();
    }
}
