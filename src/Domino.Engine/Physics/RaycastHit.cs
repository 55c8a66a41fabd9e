using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
/// <remarks>A query that hits nothing leaves the default value, whose <see cref="collider"/> is null.</remarks>
/// <param name="collider">the collider hit</param>
/// <param name="point">the world point of the hit</param>
/// <param name="normal">the surface normal there; zero when the ray starts inside the collider</param>
/// <param name="distance">the distance from the ray's origin</param>
public readonly record struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public RigidBody? rigidBody => collider.attachedRigidBody;
    public Transform transform => collider.transform;
}
