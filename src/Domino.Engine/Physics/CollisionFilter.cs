using Jitter2.Collision;

namespace Domino.Engine.Physics;

/// <summary>The broad-phase filter: applies the layer matrix and the colliders' excluded layers, and keeps trigger pairs out of the solver.</summary>
/// <remarks>
/// Runs on the simulation's worker threads; it only reads values that change between steps.
/// A body told to sleep touches only what moves until it wakes: a new contact with the floor or a
/// sleeping neighbour would wake it, so a piece placed and told to sleep would not stay asleep.
/// A hinged body touches only free bodies: a prop it overlaps would push it off its pin.
/// </remarks>
internal sealed class CollisionFilter(LayerMatrix layers, TriggerTracker triggers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = (ColliderShape)proxyA;
        var b = (ColliderShape)proxyB;
        if (!layers.Collides(a.layer, b.layer) || !a.Admits(b)) return false;
        if (!a.isTrigger && !b.isTrigger)
            return !StaysAsleep(a.body, b.body) && !StaysAsleep(b.body, a.body) && !FightsJoint(a.body, b.body) && !FightsJoint(b.body, a.body);
        triggers.Offer(a, b);
        return false;
    }

    private static bool StaysAsleep(PhysicsBody sleeper, PhysicsBody other) => sleeper.toldToSleep && !other.moving;

    /// <summary>A hinged body pressed by something that cannot give way would only be pried off its pin.</summary>
    private static bool FightsJoint(PhysicsBody hinged, PhysicsBody other) => hinged.hinged && !other.free;
}
