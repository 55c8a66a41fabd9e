/*
 * Supplies a sphere's size and shape to the base collider: Dimensions puts the scaled radius in X,
 * the one component CreatePrimitive reads.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Domino.Engine.Physics;

/// <summary>A sphere collider around <see cref="Collider.center"/>; the object's largest scale axis scales it.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; Reshape(); } }
    }

    internal override RigidBodyShape CreatePrimitive(JVector dimensions) => new SphereShape(dimensions.X);

    internal override JVector Dimensions(Vector3 scale)
    {
        // Absolute values let a mirrored scale of (-3, 1, 2) count as 3 rather than 2.
        var s = Vector3.Abs(scale);
        return new JVector(Extent(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))), 0, 0);
    }
}
