namespace Domino.Engine.Rendering;

/// <summary>A curve or gradient sampled once at even steps of a life, so each particle reads it without walking keys.</summary>
internal sealed class LifetimeTable<T> where T : struct
{
    private const int Steps = 32;

    private readonly T[] _samples = new T[Steps + 1];
    private readonly Func<T, T, float, T> _blend;

    public LifetimeTable(Func<float, T> sample, Func<T, T, float, T> blend)
    {
        _blend = blend;
        for (int i = 0; i <= Steps; i++) _samples[i] = sample(i / (float)Steps);
    }

    /// <param name="time">0 at birth, 1 at death.</param>
    public T At(float time)
    {
        float at = Math.Clamp(time, 0f, 1f) * Steps;
        int below = Math.Min((int)at, Steps - 1);
        return _blend(_samples[below], _samples[below + 1], at - below);
    }
}
