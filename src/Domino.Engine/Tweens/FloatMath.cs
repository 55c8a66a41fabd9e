/*
 * Does the arithmetic of float tweens through one stateless instance that TweenEngine.To passes
 * in.
 */
namespace Domino.Engine.Tweens;

internal sealed class FloatMath : ITweenMath<float>
{
    public static readonly FloatMath Instance = new();

    public float Lerp(float from, float to, float t) => from + (to - from) * t;
    public float Difference(float to, float from) => to - from;
    /// <summary>
    /// Value 2 with change 3 applied 2 times gives 8.
    /// </summary>
    public float Offset(float value, float change, int times) => value + change * times;
}
