using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Game.Content.Props;

/// <summary>Colliders for prototypes: solid bodies on the root, reacting zones on children of their own.</summary>
/// <remarks>An object has one layer, so a prop's solid body and its reacting zone never share an object.</remarks>
internal static class PropBodies
{
    /// <summary>A solid box on the root, which moves to the solid layer.</summary>
    public static BoxCollider SolidBox(this ModelBuilder m, Vector3 center, Vector3 size) => Box(m.root, PropLayers.Solid, center, size);

    /// <summary>An upright solid capsule on the root, for trunks, posts and columns.</summary>
    public static CapsuleCollider SolidPost(this ModelBuilder m, Vector3 center, float radius, float height)
    {
        m.root.layer = PropLayers.Solid;
        var capsule = m.root.AddComponent<CapsuleCollider>();
        capsule.center = center;
        capsule.radius = radius;
        capsule.height = height;
        return capsule;
    }

    /// <summary>A child on the reactive layer with a trigger box that falling dominoes find; the reacting behaviour goes on it later.</summary>
    public static SceneObject ReactiveZone(this ModelBuilder m, string name, Vector3 position, Vector3 size, Vector3 center = default, SceneObject? parent = null)
    {
        var zone = m.Empty(name, position, default, parent);
        Box(zone, PropLayers.Reactive, center, size).isTrigger = true;
        return zone;
    }

    /// <summary>Gives the collider's prop a knock sound when something bumps into it.</summary>
    public static T Knocks<T>(this T collider) where T : Collider
    {
        if (collider.sceneObject.GetComponent<HitSoundOnCollision>() == null) collider.sceneObject.AddComponent<HitSoundOnCollision>();
        return collider;
    }

    /// <summary>A kinematic body that game code moves; it pushes dynamic bodies aside.</summary>
    public static RigidBody MovedBody(this SceneObject obj)
    {
        var body = obj.AddComponent<RigidBody>();
        body.isKinematic = true;
        return body;
    }

    public static BoxCollider Box(SceneObject obj, int layer, Vector3 center, Vector3 size)
    {
        obj.layer = layer;
        var box = obj.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
        return box;
    }

    public static SphereCollider Sphere(SceneObject obj, int layer, Vector3 center, float radius)
    {
        obj.layer = layer;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.center = center;
        sphere.radius = radius;
        return sphere;
    }
}
