using Domino.Engine.Physics;

namespace Domino.Game;

/// <summary>A ball that lies still until something rolls it; every solid prop it knocks gives the chain another second.</summary>
public sealed class RollingBall : ObjectBase
{
    public const int SolidLayer = 16;
    public const float SecondsPerKnock = 1f;

    private RigidBody? _rb;

    protected override void Awake() => _rb = sceneObject.GetComponent<RigidBody>();

    protected override void OnDisable()
    {
        if (_rb != null) _rb.isKinematic = true;
    }

    /// <summary>Makes the ball dynamic but asleep: the first touch sets it rolling.</summary>
    public override void initialize()
    {
        if (_rb == null) return;
        _rb.isKinematic = false;
        _rb.Sleep();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (contact.collider.sceneObject.layer == SolidLayer) WinningCondition.FAIL_COUNTDOWN += SecondsPerKnock;
    }
}
