using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Game;

/// <summary>The flick-shot's ball: stands still until it is shot along the floor.</summary>
public sealed class ShootAtDirection : Behaviour
{
    /// <summary>Speed a full-strength shot gives, in units a second.</summary>
    public float _shootForce = 1f;

    private RigidBody? _rb;

    public RigidBody? body => _rb;

    /// <summary>Where the ball's body is.</summary>
    public Vector3 position => _rb?.position ?? transform.position;

    protected override void Awake() => _rb = sceneObject.GetComponent<RigidBody>();

    public void stop()
    {
        if (_rb != null) _rb.velocity = Vector3.Zero;
    }

    /// <summary>Sets the ball rolling along <paramref name="direction"/> (screen x to world x, screen y to world z).</summary>
    public void shoot(Vector2 direction, float strength)
    {
        if (_rb == null) return;
        _rb.isKinematic = false;
        float speed = _shootForce * strength;
        _rb.AddForce(new Vector3(direction.X * speed, 0f, direction.Y * speed), ForceMode.VelocityChange);
    }
}
