using Domino.Engine.Core;

namespace Domino.Engine.Tweens;

/// <summary>An animation over time: a value tween, a punch or a sequence of them.</summary>
/// <remarks>
/// Nothing happens on creation: on its first world update after its delay a tween reads its start
/// value, then every update sets its value from the playhead. The delay runs once, before the first
/// loop. A tween that completes or is killed is inactive for good, and a tween whose target's scene
/// object is destroyed is dropped silently. Inside a sequence a tween is played by the sequence only:
/// its own time source is ignored and its timing must be set before it is added.
/// </remarks>
public abstract class Tween
{
    private readonly TweenEngine _engine;
    private double _elapsed;
    private bool _killed;
    private bool _completed;

    private protected Tween(TweenEngine engine, float duration, Ease ease)
    {
        _engine = engine;
        this.duration = ValidTime(duration);
        this.ease = ease;
        engine.Add(this);
    }

    /// <summary>Seconds of one loop; for a sequence, the length of its timeline.</summary>
    public float duration { get; private protected set; }
    public float delay { get; internal set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int loops { get; internal set; } = 1;
    public LoopType loopType { get; internal set; }
    public Ease ease { get; internal set; }

    /// <summary>True when the tween runs on real time, unaffected by the time scale.</summary>
    public bool isRealTime { get; internal set; }

    /// <summary>What <see cref="Tweens.Kill"/> finds this tween by; a scene object, transform or behaviour also links its lifetime.</summary>
    public object? target { get; internal set; }

    /// <summary>Loops finished so far.</summary>
    public int completedLoops { get; private set; }

    public bool isActive => !_killed && !_completed;
    public bool isComplete => _completed;

    internal object? link { get; set; }
    internal Sequence? parent { get; set; }
    internal bool started { get; private set; }
    internal bool killed => _killed;
    internal Action? onComplete;
    internal Action? onUpdate;
    internal Action? onStepComplete;

    /// <summary>Seconds from the start of the delay to the end of the last loop; one loop counts for an endless tween.</summary>
    internal double fullDuration => delay + duration * (double)Math.Max(loops, 1);

    internal bool isLinkGone => (link ?? target) switch
    {
        SceneObject o => o.destroyed,
        Transform t => t.sceneObject.destroyed,
        Behaviour b => b.destroyed || b.sceneObject.destroyed,
        _ => false,
    };

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    /// <remarks>An endless tween completed this way stops at the end of its current loop.</remarks>
    public void Kill(bool complete = false)
    {
        if (!isActive) return;
        if (complete) Complete();
        _killed = true;
        OnKilled();
    }

    /// <summary>Reads the start value; called once, when the playhead first passes the delay.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the value for <paramref name="loop"/> at the eased progress of that loop.</summary>
    private protected abstract void Apply(int loop, float eased, bool fire);

    private protected virtual void OnKilled() { }

    private protected int Increments(int loop) => loopType == LoopType.Incremental ? loop : 0;

    internal void Advance(float delta)
    {
        _elapsed += delta;
        Render(_elapsed, fire: true);
    }

    /// <summary>Shows the tween as it is <paramref name="time"/> seconds after its start, running callbacks when <paramref name="fire"/>.</summary>
    internal void Render(double time, bool fire)
    {
        if (_killed || isLinkGone) return;
        if (time < delay)
        {
            if (!started) return;
            time = delay;
        }
        if (!started)
        {
            started = true;
            Begin();
        }
        double local = time - delay;
        bool finished = loops >= 0 && local >= duration * (double)loops;
        int loop;
        float position;
        if (finished) (loop, position) = (loops - 1, 1f);
        else if (duration <= 0f) (loop, position) = (0, 1f);
        else
        {
            loop = (int)(local / duration);
            position = (float)(local / duration - loop);
        }
        Apply(loop, EasedAt(loop, position), fire);
        if (_killed) return;
        Report(finished ? loops : loop, finished, fire);
    }

    internal void MarkKilled()
    {
        _killed = true;
        OnKilled();
    }

    internal void Invoke(Action? callback, string what)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            _engine.Report(e, $"tween {what} callback");
        }
    }

    internal static float ValidTime(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;

    private void Report(int loopsDone, bool finished, bool fire)
    {
        if (fire)
        {
            Invoke(onUpdate, "update");
            while (completedLoops < loopsDone && !_killed)
            {
                completedLoops++;
                Invoke(onStepComplete, "step-complete");
            }
        }
        completedLoops = loopsDone;
        if (finished && !_completed)
        {
            _completed = true;
            if (fire) Invoke(onComplete, "complete");
        }
        else if (!finished) _completed = false;
    }

    private float EasedAt(int loop, float position)
    {
        bool backwards = loopType == LoopType.Yoyo && (loop & 1) == 1;
        return EaseFunctions.Evaluate(ease, backwards ? 1f - position : position);
    }

    private void Complete()
    {
        if (loops >= 0)
        {
            Render(fullDuration, fire: true);
            return;
        }
        if (!started)
        {
            started = true;
            Begin();
        }
        int loop = duration > 0f ? (int)(Math.Max(0.0, _elapsed - delay) / duration) : 0;
        Apply(loop, EasedAt(loop, 1f), fire: true);
        _completed = true;
        Invoke(onComplete, "complete");
    }
}
