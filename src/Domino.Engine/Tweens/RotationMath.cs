using System.Numerics;

namespace Domino.Engine.Tweens;

/// <summary>Orientation arithmetic that always turns the shortest way.</summary>
/// <remarks>Interpolation goes through the angle of the turn, so overshooting eases turn past the end and come back.</remarks>
internal sealed class RotationMath : ITweenMath<Quaternion>
{
    public static readonly RotationMath Instance = new();

    public Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(from * Power(Quaternion.Conjugate(from) * to, t));

    /// <summary>The turn, in world axes, that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Quaternion Difference(Quaternion to, Quaternion from) => to * Quaternion.Conjugate(from);

    public Quaternion Offset(Quaternion value, Quaternion change, int times) =>
        times == 0 ? value : Quaternion.Normalize(Power(change, times) * value);

    /// <summary>The turn <paramref name="q"/> taken <paramref name="t"/> times, the short way round.</summary>
    private static Quaternion Power(Quaternion q, float t)
    {
        if (q.W < 0f) q = -q;
        var axis = new Vector3(q.X, q.Y, q.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Quaternion.Identity;
        float angle = 2f * MathF.Atan2(sinHalf, q.W);
        return Quaternion.CreateFromAxisAngle(axis / sinHalf, angle * t);
    }
}
