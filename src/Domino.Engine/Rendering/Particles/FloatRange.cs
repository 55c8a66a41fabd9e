namespace Domino.Engine.Rendering;

/// <summary>A value picked uniformly between two bounds each time it is drawn; equal bounds make a constant.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public float Pick(Random random) => min == max ? min : min + (max - min) * random.NextSingle();
}
