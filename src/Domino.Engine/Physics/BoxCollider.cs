using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Domino.Engine.Physics;

/// <summary>A box collider: full extents <see cref="size"/> around <see cref="Collider.center"/>, scaled by the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 size
    {
        get => _size;
        set { if (_size != value) { _size = value; Reshape(); } }
    }

    internal override RigidBodyShape CreatePrimitive(JVector dimensions) => new BoxShape(dimensions);

    internal override JVector Dimensions(Vector3 scale) =>
        new(Extent(_size.X * scale.X), Extent(_size.Y * scale.Y), Extent(_size.Z * scale.Z));
}
