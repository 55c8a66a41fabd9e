using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>A position in thousandths of a unit, or Euler angles in thousandths of a degree, as a stage file stores them.</summary>
public record struct SerializableVector3Int
{
    public int x;
    public int y;
    public int z;

    public SerializableVector3Int(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>Each component times 1000, truncated toward zero.</summary>
    public static SerializableVector3Int From(Vector3 value) =>
        new(Thousandths.FromFloat(value.X), Thousandths.FromFloat(value.Y), Thousandths.FromFloat(value.Z));

    /// <summary>The orientation's Euler angles, each stored in [0, 360) degrees.</summary>
    public static SerializableVector3Int FromRotation(Quaternion rotation) => From(EulerAngles.FromQuaternion(rotation));

    public readonly Vector3 ToVector3() => new(Thousandths.ToFloat(x), Thousandths.ToFloat(y), Thousandths.ToFloat(z));

    /// <summary>The orientation the stored angles describe; any integer is accepted, negative ones included.</summary>
    public readonly Quaternion ToRotation() => EulerAngles.ToQuaternion(ToVector3());
}
