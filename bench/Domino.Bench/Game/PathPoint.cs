using System.Numerics;

namespace Domino.Bench;

/// <summary>A point of a path on the floor and the heading there, in degrees about y (0 faces +z, 90 faces +x).</summary>
public readonly record struct PathPoint(Vector3 position, float yaw);
