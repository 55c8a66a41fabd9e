using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Game;

/// <summary>A turnstile on a hinge: it stands still until the chain pushes its arms round, and stands closed again at every build.</summary>
public sealed class Rotary : ObjectBase
{
    public const string HingeRootName = "HingeRoot";

    /// <summary>The closed pose of the turning part: it stands the hinge's local x up, the axis the arms turn about.</summary>
    public static readonly Vector3 FrozenAngles = new(0f, 0f, 90f);

    private readonly List<RigidBody> _rigidbodies = new();
    private Transform? _hingeRoot;

    public Transform? hingeRoot => _hingeRoot;

    protected override void Awake()
    {
        sceneObject.GetComponentsInChildren(_rigidbodies, includeInactive: true);
        _hingeRoot = transform.Find(HingeRootName);
    }

    protected override void OnDisable() => freeze();

    public override void initialize() => freeze();

    public void freeze()
    {
        for (int i = 0; i < _rigidbodies.Count; i++) _rigidbodies[i].Sleep();
        if (_hingeRoot != null) _hingeRoot.localEulerAngles = FrozenAngles;
    }
}
