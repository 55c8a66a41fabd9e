using Domino.Engine.Core;

namespace Domino.Engine.Tweens;

/// <summary>A timeline of tweens and callbacks played as one tween.</summary>
/// <remarks>
/// Build it before its first update: once it has started, additions are refused with a warning.
/// A tween added to a sequence leaves the world's update and plays only as part of the timeline; an
/// endless tween inside plays one loop. Callbacks run each time the playhead passes them, in either
/// direction of a yoyo. A restart loop rewinds every tween to its start value. Incremental loops on a
/// sequence restart like <see cref="LoopType.Restart"/>. Sequences ease linearly unless told otherwise.
/// </remarks>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    private double _head = -1.0;
    private int _playedLoop;
    private double _lastInsert;

    private Sequence(TweenEngine engine) : base(engine, 0f, Ease.Linear) { }

    /// <summary>A new empty sequence in the current world; it starts on the next tween update.</summary>
    public static Sequence Create() => new(GameWorld.Current.Tweens);

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start of the last appended or inserted tween, to run beside it.</summary>
    public Sequence Join(Tween tween) => Insert((float)_lastInsert, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atTime"/> seconds into the timeline.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (!CanAdd(tween)) return this;
        if (tween.loops < 0)
        {
            Log.Warning("An endless tween plays one loop inside a sequence");
            tween.loops = 1;
        }
        tween.parent = this;
        double start = ValidTime(atTime);
        _items.Add(new SequenceItem(start, tween, null));
        _lastInsert = start;
        Extend(start + tween.fullDuration);
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (IsEditable()) duration += ValidTime(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        if (!IsEditable()) return this;
        double start = ValidTime(atTime);
        _items.Add(new SequenceItem(start, null, callback));
        Extend(start);
        return this;
    }

    private protected override void Begin() { }

    private protected override void Apply(int loop, float eased, bool fire)
    {
        bool restarts = loopType != LoopType.Yoyo;
        while (_playedLoop < loop && !killed)
        {
            Play(LoopEnd(_playedLoop), fire);
            _playedLoop++;
            if (restarts) Rewind();
        }
        while (_playedLoop > loop && !killed)
        {
            Play(LoopStart(_playedLoop), fire);
            _playedLoop--;
            if (restarts) Play(duration, fire: false);
        }
        if (!killed) Play(eased * (double)duration, fire);
    }

    private protected override void OnKilled()
    {
        foreach (var item in _items) item.tween?.MarkKilled();
    }

    private bool IsBackwards(int loop) => loopType == LoopType.Yoyo && (loop & 1) == 1;
    private double LoopStart(int loop) => IsBackwards(loop) ? duration : 0.0;
    private double LoopEnd(int loop) => IsBackwards(loop) ? 0.0 : duration;

    private void Rewind()
    {
        Play(0.0, fire: false);
        _head = -1.0;
    }

    /// <summary>Moves the playhead to <paramref name="time"/>: forwards in timeline order, backwards in reverse.</summary>
    private void Play(double time, bool fire)
    {
        bool forward = time >= _head;
        int count = _items.Count;
        for (int n = 0; n < count && !killed; n++)
        {
            var item = _items[forward ? n : count - 1 - n];
            if (item.tween == null)
            {
                if (fire && Passes(item.start, time, forward)) Invoke(item.callback, "sequence");
            }
            else if (Overlaps(item.start, item.start + item.tween.fullDuration, time, forward))
                item.tween.Render(time - item.start, fire);
        }
        _head = time;
    }

    /// <summary>True when the span from <paramref name="start"/> to <paramref name="end"/> meets the playhead's move; others keep their state.</summary>
    private bool Overlaps(double start, double end, double time, bool forward) =>
        forward ? start <= time && end >= _head : end >= time && start <= _head;

    private bool Passes(double at, double time, bool forward) =>
        forward ? _head < at && at <= time : time <= at && at < _head;

    private void Extend(double end)
    {
        if (end > duration) duration = (float)end;
    }

    private bool CanAdd(Tween tween)
    {
        if (!IsEditable()) return false;
        bool ancestor = false;
        for (Tween? s = this; s != null; s = s.parent) ancestor |= s == tween;
        if (ancestor || tween.parent != null || tween.started || !tween.isActive)
        {
            Log.Warning("Only a fresh tween that is in no sequence can join one");
            return false;
        }
        return true;
    }

    private bool IsEditable()
    {
        if (!started && isActive) return true;
        Log.Warning("A sequence cannot change once it has started");
        return false;
    }
}
