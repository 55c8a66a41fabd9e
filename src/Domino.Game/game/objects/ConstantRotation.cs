using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Turns its object slowly about the world's vertical axis, for show.</summary>
public sealed class ConstantRotation : Behaviour
{
    public const float DegreesPerSecond = 30f;

    protected override void Update()
    {
        float radians = DegreesPerSecond * Time.deltaTime * MathF.PI / 180f;
        transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians) * transform.rotation;
    }
}
