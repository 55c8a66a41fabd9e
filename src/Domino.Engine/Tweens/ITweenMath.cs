namespace Domino.Engine.Tweens;

/// <summary>The arithmetic a value tween needs for one value type.</summary>
internal interface ITweenMath<T>
{
    /// <summary>The value at <paramref name="t"/> between the two; t may leave [0, 1] when an ease overshoots.</summary>
    T Lerp(T from, T to, float t);

    /// <summary>The change that leads from <paramref name="from"/> to <paramref name="to"/>.</summary>
    T Difference(T to, T from);

    /// <summary><paramref name="value"/> with <paramref name="change"/> applied <paramref name="times"/> more times.</summary>
    T Offset(T value, T change, int times);
}
