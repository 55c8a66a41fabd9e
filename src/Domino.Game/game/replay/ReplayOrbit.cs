using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Swings the camera slowly round the point of the floor it looks at while a replay plays.</summary>
/// <remarks>Whatever else moves the camera (the framing, a zoom) sets the pose the orbit turns; when the orbit ends the camera is left at that pose.</remarks>
public sealed class ReplayOrbit : Behaviour
{
    /// <summary>Degrees a second: a whole turn takes a minute.</summary>
    public const float DegreesPerSecond = 6f;

    private Vector3 _basePosition, _setPosition;
    private Quaternion _baseRotation, _setRotation;
    private float _seconds;

    protected override void OnEnable()
    {
        _seconds = 0f;
        _basePosition = _setPosition = transform.position;
        _baseRotation = _setRotation = transform.rotation;
    }

    protected override void OnDisable()
    {
        if (transform.position == _setPosition && transform.rotation == _setRotation) transform.SetPositionAndRotation(_basePosition, _baseRotation);
    }

    protected override void LateUpdate()
    {
        if (transform.position != _setPosition || transform.rotation != _setRotation)
        {
            _basePosition = transform.position;
            _baseRotation = transform.rotation;
        }
        _seconds += Time.unscaledDeltaTime;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _seconds * DegreesPerSecond * MathF.PI / 180f);
        var pivot = floorPointAhead(_basePosition, _baseRotation);
        _setPosition = pivot + Vector3.Transform(_basePosition - pivot, turn);
        _setRotation = Quaternion.Normalize(turn * _baseRotation);
        transform.SetPositionAndRotation(_setPosition, _setRotation);
    }

    /// <summary>Where the view's centre meets the floor; straight below when the camera looks level or up.</summary>
    private static Vector3 floorPointAhead(Vector3 position, Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (forward.Y > -1e-3f) return position with { Y = 0f };
        return position + forward * (-position.Y / forward.Y);
    }
}
