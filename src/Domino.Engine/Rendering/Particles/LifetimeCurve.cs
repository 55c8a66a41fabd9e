namespace Domino.Engine.Rendering;

/// <summary>A value over a particle's life, 0 at birth and 1 at death, straight between its keys.</summary>
public sealed class LifetimeCurve
{
    private readonly (float time, float value)[] _keys;

    /// <param name="keys">Times from 0 to 1 in rising order; before the first and after the last the end values hold.</param>
    public LifetimeCurve(params (float time, float value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs a key", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
            if (keys[i].time < keys[i - 1].time) throw new ArgumentException("keys must rise in time", nameof(keys));
        _keys = keys;
    }

    public static LifetimeCurve Constant(float value) => new((0f, value));

    /// <summary>From one value at birth to another at death.</summary>
    public static LifetimeCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float time)
    {
        if (time <= _keys[0].time) return _keys[0].value;
        for (int i = 1; i < _keys.Length; i++)
        {
            var (t1, v1) = _keys[i];
            if (time > t1) continue;
            var (t0, v0) = _keys[i - 1];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (time - t0) / (t1 - t0);
        }
        return _keys[^1].value;
    }
}
