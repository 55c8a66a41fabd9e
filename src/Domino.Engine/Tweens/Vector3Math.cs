/*
 * Does the arithmetic for Vector3 tweens, statelessly, through one shareable instance.
 */
using System.Numerics;

namespace Domino.Engine.Tweens;

internal sealed class Vector3Math : ITweenMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    public Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    public Vector3 Difference(Vector3 to, Vector3 from) => to - from;
    /// <summary>
    /// Moves a value by whole loops: a change of 5 with times 2 adds 10, and times 0 adds nothing.
    /// </summary>
    public Vector3 Offset(Vector3 value, Vector3 change, int times) => value + change * times;
}
