using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Game.Editor;

/// <summary>The markers a placed object carries so the editor's rays find it: a "dummy" sphere for picking up, and a train marker.</summary>
public static class SelectionMarkers
{
    public const string DummyName = "dummy";
    public const float DummyRadius = 0.2f;

    /// <summary>Gives a placed object its "dummy" marker, and a train its train marker when it has none yet.</summary>
    public static void add(ObjectBase obj)
    {
        var marker = new SceneObject(DummyName, active: false) { layer = InstantiateDomino.SelectionLayer };
        marker.transform.SetParent(obj.transform, false);
        var sphere = marker.AddComponent<SphereCollider>();
        sphere.radius = DummyRadius;
        sphere.isTrigger = true;
        marker.AddComponent<RigidBody>().isKinematic = true;
        marker.SetActive(true);
        if (obj is Train train) TrainIsSpecial.addTo(train);
    }

    /// <summary>Of the markers a ray passed through, the one whose middle lies closest to the ray: the object under the pointer,
    /// even where the spheres of close neighbours overlap it.</summary>
    public static Collider? nearestToRay(RaycastHit[] hits, int count, Ray ray)
    {
        Collider? best = null;
        float bestDistance = float.MaxValue;
        var direction = Vector3.Normalize(ray.direction);
        for (int i = 0; i < count; i++)
        {
            var centre = hits[i].collider.transform.position;
            var offset = centre - ray.origin;
            float distance = (offset - Vector3.Dot(offset, direction) * direction).LengthSquared();
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = hits[i].collider;
        }
        return best;
    }
}
