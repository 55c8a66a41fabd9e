using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Game;

/// <summary>The aiming arrow on the floor: it points where the ball will go and fills with the shot's strength.</summary>
/// <remarks>Its model lies along local +y, so turned by (90°, yaw, 0) it lies flat and points along the yaw.</remarks>
public sealed class ShootIndicator : Behaviour
{
    public ShootFill? _shootFill;
    public RigidBody? _ballRigidbody;
    private bool _shown;

    /// <summary>Hides the arrow when it is made; an arrow that first wakes by being shown stays shown.</summary>
    protected override void Awake()
    {
        if (!_shown) hide();
    }

    public void appear(Vector3 at)
    {
        _shown = true;
        sceneObject.SetActive(true);
        transform.position = at;
        _shootFill?.fillSprite(0f);
    }

    public void point(float yawDegrees, float strength)
    {
        transform.localEulerAngles = new Vector3(90f, yawDegrees, 0f);
        _shootFill?.fillSprite(strength);
    }

    public void hide() => sceneObject.SetActive(false);
}
