using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Game;

/// <summary>Puts a ball back where it started, turned a random way about the vertical, asleep and kinematic.</summary>
public sealed class InitialPositionSetter : Behaviour
{
    public Vector3 _initialPosition;
    private RigidBody? _rb;

    protected override void Awake() => _rb = sceneObject.GetComponent<RigidBody>();

    public void repositionBall()
    {
        float yaw = -180f + 360f * MaUtils.DominoHelper.random.NextSingle();
        transform.SetPositionAndRotation(_initialPosition, EulerAngles.ToQuaternion(0f, yaw, 0f));
        if (_rb == null) return;
        _rb.Sleep();
        _rb.isKinematic = true;
    }
}
