using Domino.Engine.Core;

namespace Domino.Engine.Physics;

/// <summary>Delivers a physics callback to the behaviours that hear about a collider.</summary>
/// <remarks>
/// Those are the enabled behaviours on the collider's object and, when the collider belongs to a
/// rigid body on another object, on the body's object too. A throwing callback is reported and the
/// others still run. Calls are structs so that delivering allocates nothing.
/// </remarks>
internal static class CallbackTargets
{
    public static void ContactBegin(Collider self, in Contact contact) => Deliver(self, new ContactCall(contact));

    public static void TriggerEnter(Collider self, Collider other) => Deliver(self, new TriggerCall(other));

    private static void Deliver<T>(Collider self, T call) where T : struct, ICall
    {
        var own = self.sceneObject;
        DeliverTo(own, call);
        var bodyObject = self.attachedRigidBody?.sceneObject;
        if (bodyObject != null && bodyObject != own) DeliverTo(bodyObject, call);
    }

    private static void DeliverTo<T>(SceneObject target, T call) where T : struct, ICall
    {
        var components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            var b = components[i];
            if (!b.isActiveAndEnabled) continue;
            try { call.Invoke(b); }
            catch (Exception e) { target.world.Report(e, $"{b.GetType().Name}.{call.name} on '{b.name}'"); }
        }
    }

    private interface ICall
    {
        string name { get; }
        void Invoke(Behaviour behaviour);
    }

    private readonly struct ContactCall(Contact contact) : ICall
    {
        public string name => nameof(Behaviour.OnContactBegin);
        public void Invoke(Behaviour behaviour) => behaviour.OnContactBegin(contact);
    }

    private readonly struct TriggerCall(Collider other) : ICall
    {
        public string name => nameof(Behaviour.OnTriggerEnter);
        public void Invoke(Behaviour behaviour) => behaviour.OnTriggerEnter(other);
    }
}
