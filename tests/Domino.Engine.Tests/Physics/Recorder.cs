/*
 * Keeps each contact and each entered trigger in arrival order, so a test can add it to an object,
 * run the scene and count what was reported.
 */
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Engine.Tests.Physics;

/// <summary>Records the physics callbacks its object hears.</summary>
internal sealed class Recorder : Behaviour
{
    public readonly List<Contact> contacts = new();
    public readonly List<Collider> triggers = new();

    protected internal override void OnContactBegin(Contact contact) => contacts.Add(contact);
    protected internal override void OnTriggerEnter(Collider other) => triggers.Add(other);
}
