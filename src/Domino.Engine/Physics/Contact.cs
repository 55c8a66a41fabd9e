using System.Numerics;

namespace Domino.Engine.Physics;

/// <summary>The first touch between two colliders, as told to the behaviours of each side.</summary>
/// <param name="collider">the other side's collider</param>
/// <param name="point">a world point of the touch</param>
/// <param name="normal">the world normal pointing from the other side towards this one</param>
/// <param name="relativeVelocity">this side's velocity relative to the other side</param>
public readonly record struct Contact(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity);
