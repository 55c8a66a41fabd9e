using System.Numerics;
using Domino.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Domino.Engine.Physics;

/// <summary>A collision shape on a scene object; a trigger reports overlaps instead of colliding.</summary>
/// <remarks>
/// An enabled collider joins the body of the nearest <see cref="RigidBody"/> on its object or above it
/// (several colliders make a compound), or, with none above, becomes a static body of its own. It
/// joins at the next physics step or query, so a whole tree can be switched on first. Its layer is
/// its own object's layer. A trigger never pushes anything and does not count towards its body's
/// mass; triggers do not report other triggers.
/// </remarks>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private int _excludeLayers;
    private Vector3 _center;
    private Action<SceneObject>? _onLayerChanged;

    /// <summary>The shape while the collider is in the simulation.</summary>
    internal ColliderShape? shape;

    /// <summary>The last shape made for this collider, kept while it is out of the simulation so a pooled piece joins again without making one.</summary>
    internal ColliderShape? keptShape;

    /// <summary>The body this collider stands in when it has no rigid body; kept while disabled for reuse.</summary>
    internal PhysicsBody? staticBody;

    /// <summary>Waiting to join a body at the next flush.</summary>
    internal bool pending;

    /// <summary>Enabled and told so: a collider switched off before its enable callback ran never joins.</summary>
    internal bool switchedOn => enabledCalled;

    public bool isTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; Reshape(); } }
    }

    /// <summary>Layers, as a mask, whose colliders this one never meets, whatever the layer matrix says.</summary>
    /// <remarks>
    /// A trigger that cares for one layer alone excludes the rest: pairs it would only ignore are never
    /// tested, and the simulation's solving is the same either way, since triggers never push.
    /// </remarks>
    public int excludeLayers
    {
        get => _excludeLayers;
        set { _excludeLayers = value; if (shape != null) shape.excludeLayers = value; }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set { if (_center != value) { _center = value; Reshape(); } }
    }

    /// <summary>The rigid body this collider moves with; null for a static collider, and until the collider has joined.</summary>
    public RigidBody? attachedRigidBody => shape?.body.owner;

    /// <summary>The primitive centred on its own origin, sized in simulation units.</summary>
    internal abstract RigidBodyShape CreatePrimitive(JVector dimensions);

    /// <summary>The primitive's dimensions for the given world scale, in simulation units.</summary>
    internal abstract JVector Dimensions(Vector3 scale);

    /// <summary>Turns the primitive's own axes into the collider's local axes.</summary>
    internal virtual Quaternion primitiveRotation => Quaternion.Identity;

    /// <summary>Size and pose relative to the transform of the body this collider joins.</summary>
    internal ShapeGeometry Measure(Transform bodyTransform)
    {
        var own = transform;
        var inverse = Quaternion.Inverse(bodyTransform.rotation);
        var offset = Vector3.Transform(own.TransformPoint(center) - bodyTransform.position, inverse);
        var rotation = Quaternion.Normalize(inverse * own.rotation * primitiveRotation);
        return new ShapeGeometry(Dimensions(own.lossyScale), SimSpace.ToSim(offset), SimSpace.ToSim(rotation));
    }

    /// <summary>Asks for the shape to be rebuilt after a change of its parameters.</summary>
    private protected void Reshape()
    {
        if (shape != null || pending) sceneObject.world.Physics.Reshape(this);
    }

    protected internal sealed override void OnEnable()
    {
        _onLayerChanged ??= _ => { if (shape != null) shape.layer = sceneObject.layer; };
        sceneObject.LayerChanged += _onLayerChanged;
        sceneObject.world.Physics.Enable(this);
    }

    protected internal sealed override void OnDisable()
    {
        sceneObject.LayerChanged -= _onLayerChanged;
        sceneObject.world.Physics.Disable(this);
    }

    protected internal sealed override void OnDestroy() => sceneObject.world.Physics.Destroy(this);

    /// <summary>A game length in simulation units, never below a tenth of a millimetre, so a zero scale or size cannot break the simulation.</summary>
    internal static float Extent(float gameLength) => MathF.Max(MathF.Abs(gameLength) * SimSpace.Scale, 1e-4f);
}
