using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SimBody = Jitter2.Dynamics.RigidBody;

namespace Domino.Engine.Physics;

/// <summary>Turns the simulation's collide events into contact-begin callbacks on both sides.</summary>
/// <remarks>
/// Events are gathered during the step and delivered after it in shape-id order, so the order is
/// the same on every run. A pair reports once per touch (see <see cref="TouchLedger"/>): the
/// simulation re-creating a contact, for a body woken from rest say, does not report it again. A
/// pair is forgotten when one of its shapes leaves or teleports.
/// </remarks>
internal sealed class ContactReporter
{
    private readonly Func<ulong, ColliderShape?> _shapeById;
    private readonly TouchLedger _ledger = new();
    private readonly StepBuffer<Event> _events = new();
    private readonly Action<Arbiter> _onBegin;
    private readonly Action<Arbiter> _onEnd;

    public ContactReporter(Func<ulong, ColliderShape?> shapeById)
    {
        _shapeById = shapeById;
        _onBegin = arbiter => Record(arbiter, true);
        _onEnd = arbiter => Record(arbiter, false);
    }

    /// <summary>Both bodies raise each event; duplicates are dropped when delivering.</summary>
    public void Watch(SimBody body)
    {
        body.BeginCollide += _onBegin;
        body.EndCollide += _onEnd;
    }

    public void Unwatch(SimBody body)
    {
        body.BeginCollide -= _onBegin;
        body.EndCollide -= _onEnd;
    }

    public void Forget(ColliderShape shape) => _ledger.Forget(shape.ShapeId);

    /// <summary>Forgets a shape that is made no more.</summary>
    public void Drop(ColliderShape shape) => _ledger.Drop(shape.ShapeId);

    /// <summary>Delivers what the last step gathered.</summary>
    public void Deliver()
    {
        _ledger.Age();
        _events.Seal();
        var events = _events.Items;
        for (int i = 0; i < events.Length; i++) events[i].sequence = i;
        // Stable within a pair, so a begin and an end of the same step keep their order.
        events.Sort(static (a, b) => a.pair != b.pair ? a.pair.CompareTo(b.pair) : a.sequence.CompareTo(b.sequence));
        for (int i = 0; i < events.Length; i++)
        {
            ref var e = ref events[i];
            if (!e.begins) { _ledger.End(e.pair); continue; }
            // The simulation keys a pair by body 1's shape first, and its normal points from body 1 to body 2.
            if (_shapeById(e.pair.first) is not { } first || _shapeById(e.pair.second) is not { } second) continue;
            if (!_ledger.Begin(e.pair)) continue;
            Tell(first, second, e.point, -e.normal, e.velocity1 - e.velocity2);
            // The first callback may have switched the other side off.
            if (_shapeById(e.pair.second) != second || _shapeById(e.pair.first) != first) continue;
            Tell(second, first, e.point, e.normal, e.velocity2 - e.velocity1);
        }
        _events.Clear();
    }

    private static void Tell(ColliderShape self, ColliderShape other, in JVector point, in JVector normalTowardsSelf, in JVector relativeVelocity)
    {
        var contact = new Contact(other.collider, SimSpace.ToGame(point), SimSpace.ToGameUnscaled(normalTowardsSelf), SimSpace.ToGame(relativeVelocity));
        CallbackTargets.ContactBegin(self.collider, contact);
    }

    private void Record(Arbiter arbiter, bool begins)
    {
        ref var data = ref arbiter.Handle.Data;
        var e = new Event { pair = new ShapePair(data.Key.Key1, data.Key.Key2), begins = begins };
        if (begins)
        {
            ref var contact = ref FirstContact(ref data);
            e.normal = contact.Normal;
            e.point = arbiter.Body1.Position + contact.RelativePosition1;
            e.velocity1 = arbiter.Body1.Velocity;
            e.velocity2 = arbiter.Body2.Velocity;
        }
        _events.Add(e);
    }

    private static ref ContactData.Contact FirstContact(ref ContactData data)
    {
        var used = data.UsageMask;
        if ((used & ContactData.MaskContact0) != 0) return ref data.Contact0;
        if ((used & ContactData.MaskContact1) != 0) return ref data.Contact1;
        if ((used & ContactData.MaskContact2) != 0) return ref data.Contact2;
        return ref data.Contact3;
    }

    private struct Event
    {
        public ShapePair pair;
        public bool begins;
        public int sequence;
        public JVector point;
        public JVector normal;
        public JVector velocity1;
        public JVector velocity2;
    }
}
