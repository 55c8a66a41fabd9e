using System.Numerics;

namespace Domino.Engine.Tweens;

/// <summary>A shake away from a start value and back: it swings toward the strength, vibrates and settles on the start.</summary>
/// <remarks>
/// The swing decays linearly to nothing at the end of each loop, so the value always returns to
/// where it began. Elasticity 1 swings as far to the opposite side as toward the strength; 0 never
/// crosses the start.
/// </remarks>
public sealed class PunchTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, Vector3, T> _offset;
    private T _start;

    internal PunchTween(TweenEngine engine, Func<T> getter, Action<T> setter, Func<T, Vector3, T> offset,
        Vector3 strength, float duration, int vibrato, float elasticity)
        : base(engine, duration, engine.defaultEase)
    {
        _getter = getter;
        _setter = setter;
        _offset = offset;
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public Vector3 strength { get; }

    /// <summary>Full swings over one loop.</summary>
    public int vibrato { get; }
    public float elasticity { get; }

    private protected override void Begin() => _start = _getter();

    private protected override void Apply(int loop, float eased, bool fire) => _setter(_offset(_start, strength * Swing(eased)));

    private float Swing(float t)
    {
        float wave = MathF.Sin(t * vibrato * 2f * MathF.PI);
        if (wave < 0f) wave *= elasticity;
        return wave * (1f - t);
    }
}
