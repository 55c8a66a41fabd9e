using System.Numerics;
using Domino.Engine.Physics;

namespace Domino.Engine.Tweens;

/// <summary>Tweens of rigid bodies; each targets the body, so <see cref="Tweens.Kill"/> on it stops them.</summary>
/// <remarks>
/// They move the body through <see cref="RigidBody.MovePosition"/>: a kinematic body travels with a
/// velocity during each step and pushes what it meets, where moving its transform would teleport it.
/// The body reaches each value at the physics step after the tween set it.
/// </remarks>
public static class PhysicsTweenExtensions
{
    public static Tweener<Vector3> DoMove(this RigidBody body, Vector3 end, float duration) =>
        body.sceneObject.world.Tweens.To(() => body.position, body.MovePosition, end, duration).SetTarget(body);

    /// <summary>Moves only the world height, keeping x and z where the body is.</summary>
    public static Tweener<float> DoMoveY(this RigidBody body, float end, float duration) =>
        body.sceneObject.world.Tweens.To(() => body.position.Y, y => body.MovePosition(body.position with { Y = y }), end, duration)
            .SetTarget(body);
}
