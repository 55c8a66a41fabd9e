namespace Domino.Engine.Rendering;

/// <summary>A colour at a time along a line, 0 at its start and 1 at its end.</summary>
public readonly record struct GradientColorKey(Color color, float time);

/// <summary>An opacity at a time along a line.</summary>
public readonly record struct GradientAlphaKey(float alpha, float time);

/// <summary>Colour and opacity along a line, each interpolated between its keys.</summary>
public sealed class Gradient
{
    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        this.colorKeys = colorKeys;
        this.alphaKeys = alphaKeys;
    }

    public GradientColorKey[] colorKeys { get; }
    public GradientAlphaKey[] alphaKeys { get; }

    public static Gradient Solid(Color color) => new([new(color, 0f), new(color, 1f)], [new(color.a, 0f), new(color.a, 1f)]);

    public Color Evaluate(float time)
    {
        var c = Interpolate(colorKeys, time, k => k.time, (a, b, t) => Color.Lerp(a.color, b.color, t), k => k.color, Color.White);
        float alpha = Interpolate(alphaKeys, time, k => k.time, (a, b, t) => a.alpha + (b.alpha - a.alpha) * t, k => k.alpha, 1f);
        return c.WithAlpha(alpha);
    }

    private static TValue Interpolate<TKey, TValue>(TKey[] keys, float time, Func<TKey, float> at, Func<TKey, TKey, float, TValue> blend, Func<TKey, TValue> value, TValue fallback)
    {
        if (keys.Length == 0) return fallback;
        if (time <= at(keys[0])) return value(keys[0]);
        for (int i = 1; i < keys.Length; i++)
        {
            if (time > at(keys[i])) continue;
            float span = at(keys[i]) - at(keys[i - 1]);
            return blend(keys[i - 1], keys[i], span <= 0 ? 1f : (time - at(keys[i - 1])) / span);
        }
        return value(keys[^1]);
    }
}
