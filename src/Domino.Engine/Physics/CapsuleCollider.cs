/*
 * Turns a radius, height and axis into a simulation capsule. A setter that changes a value asks
 * for a reshape; Dimensions then yields radius and straight length, from which CreatePrimitive
 * builds the shape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Domino.Engine.Physics;

/// <summary>A capsule collider: <see cref="height"/> end to end (caps included) along <see cref="axis"/>.</summary>
/// <remarks>A height below twice the radius makes a sphere.</remarks>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;

    public float radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; Reshape(); } }
    }

    public float height
    {
        get => _height;
        set { if (_height != value) { _height = value; Reshape(); } }
    }

    public CapsuleAxis axis
    {
        get => _axis;
        set { if (_axis != value) { _axis = value; Reshape(); } }
    }

    internal override RigidBodyShape CreatePrimitive(JVector dimensions) => new CapsuleShape(dimensions.X, dimensions.Y);

    internal override JVector Dimensions(Vector3 scale)
    {
        // The cross-section stays round, so the larger of the two scales across the axis sizes the
        // radius; mirrored scales count as positive.
        var s = Vector3.Abs(scale);
        (float along, float across) = _axis switch
        {
            CapsuleAxis.X => (s.X, MathF.Max(s.Y, s.Z)),
            CapsuleAxis.Z => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        float r = Extent(_radius * across);
        // Extent has already put r in simulation units, so the height is scaled before the caps
        // come off. Unscaled defaults leave 2 - 2 * 0.5 = 1 game unit straight; a height of 0.8
        // would give -0.2 and is clamped to 0.
        float straight = MathF.Max(0f, MathF.Abs(_height * along) * SimSpace.Scale - 2f * r);
        return new JVector(r, straight, 0);
    }

    /// <summary>The primitive runs along its own y axis.</summary>
    internal override Quaternion primitiveRotation => _axis switch
    {
        CapsuleAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        CapsuleAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };
}
