using Domino.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Domino.Engine.Physics;

/// <summary>A collider's shape as the simulation holds it: the primitive placed in its body's frame.</summary>
/// <remarks>
/// The body's frame is centred on its centre of mass, so <see cref="TransformedShape.Translation"/>
/// is <see cref="localPosition"/> (relative to the body's transform) minus that centre.
/// Layer and trigger flag are copied here because the broad phase reads them from worker threads.
/// </remarks>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, PhysicsBody body, ShapeGeometry geometry, RigidBodyShape primitive)
        : base(primitive, geometry.localPosition, JMatrix.CreateFromQuaternion(geometry.localRotation))
    {
        this.collider = collider;
        transform = collider.transform;
        this.body = body;
        this.geometry = geometry;
        layer = collider.sceneObject.layer;
        isTrigger = collider.isTrigger;
        excludeLayers = collider.excludeLayers;
    }

    public Collider collider { get; }

    /// <summary>The collider's transform, kept at hand for the per-step change check.</summary>
    public readonly Transform transform;

    public PhysicsBody body { get; }
    public ShapeGeometry geometry { get; private set; }
    public JVector localPosition => geometry.localPosition;
    public int layer;
    public int excludeLayers;
    public readonly bool isTrigger;

    /// <summary>The collider transform's version when this shape last matched it.</summary>
    public int syncedVersion;

    public bool isSolid => !isTrigger;

    /// <summary>Places the same primitive anew, as a shape made for <paramref name="moved"/> would be placed.</summary>
    public void Refit(ShapeGeometry moved)
    {
        geometry = moved;
        Transformation = JMatrix.CreateFromQuaternion(moved.localRotation);
        Translation = moved.localPosition;
    }

    /// <summary>Neither shape excludes the other's layer.</summary>
    public bool Admits(ColliderShape other) => (excludeLayers & (1 << other.layer)) == 0 && (other.excludeLayers & (1 << layer)) == 0;
}
