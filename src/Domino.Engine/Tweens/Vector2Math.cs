/*
 * Does the arithmetic for Vector2 tweens and holds no state, so one instance can be shared.
 */
using System.Numerics;

namespace Domino.Engine.Tweens;

internal sealed class Vector2Math : ITweenMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    /// <summary>
    /// t is not clamped, so an ease of 1.1 from 0 to 10 gives 11.
    /// </summary>
    public Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    public Vector2 Difference(Vector2 to, Vector2 from) => to - from;
    public Vector2 Offset(Vector2 value, Vector2 change, int times) => value + change * times;
}
