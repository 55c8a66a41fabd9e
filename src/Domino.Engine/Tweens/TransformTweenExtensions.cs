using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Engine.Tweens;

/// <summary>Tweens of a transform; each targets the transform, so <see cref="Tweens.Kill"/> on it stops them.</summary>
/// <remarks>Rotations take Euler angles in degrees, in the engine's order (see <see cref="EulerAngles"/>).</remarks>
public static class TransformTweenExtensions
{
    public static Tweener<Vector3> DoMove(this Transform transform, Vector3 end, float duration) =>
        Engine(transform).To(() => transform.position, p => transform.position = p, end, duration).SetTarget(transform);

    /// <summary>Moves only the world height, leaving x and z to whatever else moves them.</summary>
    public static Tweener<float> DoMoveY(this Transform transform, float end, float duration) =>
        Engine(transform).To(() => transform.position.Y, y => transform.position = transform.position with { Y = y }, end, duration)
            .SetTarget(transform);

    public static Tweener<Vector3> DoLocalMove(this Transform transform, Vector3 end, float duration) =>
        Engine(transform).To(() => transform.localPosition, p => transform.localPosition = p, end, duration).SetTarget(transform);

    /// <summary>Moves by <paramref name="by"/> in world axes; several of these running at once add up.</summary>
    public static Tweener<Vector3> DoBlendableMoveBy(this Transform transform, Vector3 by, float duration)
    {
        var blend = new BlendableDelta((from, to) => transform.position += to - from);
        return Engine(transform).To(blend.Restart, blend.Set, by, duration).SetTarget(transform);
    }

    public static Tweener<Vector3> DoScale(this Transform transform, Vector3 end, float duration) =>
        Engine(transform).To(() => transform.localScale, s => transform.localScale = s, end, duration).SetTarget(transform);

    public static Tweener<Vector3> DoScale(this Transform transform, float end, float duration) =>
        transform.DoScale(new Vector3(end), duration);

    /// <summary>Turns the world orientation to <paramref name="eulerDegrees"/> the shortest way.</summary>
    public static Tweener<Quaternion> DoRotate(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Engine(transform).To(() => transform.rotation, q => transform.rotation = q, EulerAngles.ToQuaternion(eulerDegrees), duration)
            .SetTarget(transform);

    /// <summary>Turns the local orientation to <paramref name="eulerDegrees"/> the shortest way.</summary>
    public static Tweener<Quaternion> DoLocalRotate(this Transform transform, Vector3 eulerDegrees, float duration) =>
        Engine(transform).To(() => transform.localRotation, q => transform.localRotation = q, EulerAngles.ToQuaternion(eulerDegrees), duration)
            .SetTarget(transform);

    /// <summary>Turns by <paramref name="eulerDegrees"/> about the local axes on top of any other rotation, however far (720 is two turns).</summary>
    public static Tweener<Vector3> DoBlendableLocalRotateBy(this Transform transform, Vector3 eulerDegrees, float duration)
    {
        var blend = new BlendableDelta((from, to) => transform.localRotation =
            transform.localRotation * Quaternion.Inverse(EulerAngles.ToQuaternion(from)) * EulerAngles.ToQuaternion(to));
        return Engine(transform).To(blend.Restart, blend.Set, eulerDegrees, duration).SetTarget(transform);
    }

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees and settles back where it was.</summary>
    public static PunchTween<Quaternion> DoPunchRotation(this Transform transform, Vector3 strength, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Engine(transform).Punch(() => transform.localRotation, q => transform.localRotation = q,
            static (start, degrees) => start * EulerAngles.ToQuaternion(degrees), strength, duration, vibrato, elasticity)
            .SetTarget(transform);

    /// <summary>Pulses the local scale by up to <paramref name="strength"/> and settles back where it was.</summary>
    public static PunchTween<Vector3> DoPunchScale(this Transform transform, Vector3 strength, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Engine(transform).Punch(() => transform.localScale, s => transform.localScale = s, strength, duration, vibrato, elasticity)
            .SetTarget(transform);

    private static TweenEngine Engine(Transform transform) => transform.sceneObject.world.Tweens;
}
