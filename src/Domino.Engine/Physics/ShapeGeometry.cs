using Jitter2.LinearMath;

namespace Domino.Engine.Physics;

/// <summary>A collider's size and pose relative to its body's transform, in simulation units.</summary>
/// <param name="dimensions">box: full extents; sphere: radius in x; capsule: radius in x, straight length in y</param>
/// <param name="localPosition">the shape's centre relative to the body's transform origin</param>
/// <param name="localRotation">the shape's rotation relative to the body's transform</param>
internal readonly record struct ShapeGeometry(JVector dimensions, JVector localPosition, JQuaternion localRotation);
