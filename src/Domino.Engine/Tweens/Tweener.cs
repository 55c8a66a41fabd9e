namespace Domino.Engine.Tweens;

/// <summary>A tween of one value, read through a getter and written through a setter every update.</summary>
/// <remarks>
/// The start value is read when the tween starts (after its delay), not when it is created, so a
/// tween queued behind others begins from wherever they left the value.
/// </remarks>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ITweenMath<T> _math;
    private T _start;
    private T _change;

    internal Tweener(TweenEngine engine, Func<T> getter, Action<T> setter, T end, float duration, ITweenMath<T> math)
        : base(engine, duration, engine.defaultEase)
    {
        _getter = getter;
        _setter = setter;
        _math = math;
        endValue = end;
    }

    public T endValue { get; }

    private protected override void Begin()
    {
        _start = _getter();
        _change = _math.Difference(endValue, _start);
    }

    private protected override void Apply(int loop, float eased, bool fire) =>
        _setter(_math.Offset(_math.Lerp(_start, endValue, eased), _change, Increments(loop)));
}
