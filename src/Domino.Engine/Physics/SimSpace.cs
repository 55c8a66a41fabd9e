using System.Numerics;
using Jitter2.LinearMath;

namespace Domino.Engine.Physics;

/// <summary>Converts between game space and the simulation's scaled space.</summary>
/// <remarks>
/// The simulation's contact tolerances are fixed lengths, too coarse for pieces a few centimetres
/// thick, so it runs with every length (and so every linear velocity, acceleration, force and impulse)
/// multiplied by <see cref="Scale"/>. Masses, times and angles are the same in both spaces.
/// </remarks>
internal static class SimSpace
{
    public const float Scale = 5f;

    public static JVector ToSim(Vector3 v) => new(v.X * Scale, v.Y * Scale, v.Z * Scale);

    public static Vector3 ToGame(in JVector v) => new(v.X / Scale, v.Y / Scale, v.Z / Scale);

    /// <summary>A direction or an angular quantity: not scaled.</summary>
    public static JVector ToSimUnscaled(Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToGameUnscaled(in JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToSim(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToGame(in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
