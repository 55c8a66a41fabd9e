using Domino.Engine.Core;

namespace Domino.Engine.Tweens;

/// <summary>The fluent settings of every tween; each returns the tween itself so calls chain.</summary>
/// <remarks>Timing (delay, loops) is fixed once a tween has started or joined a sequence; later changes are refused with a warning.</remarks>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first loop.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (CanRetime(tween)) tween.delay = Tween.ValidTime(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> loops (-1 or any negative: forever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        if (!CanRetime(tween)) return tween;
        tween.loops = count < 0 ? -1 : Math.Max(1, count);
        tween.loopType = type;
        return tween;
    }

    /// <summary>Runs on real time when <paramref name="realTime"/>, so a time scale of 0 does not stop it.</summary>
    public static T SetUpdate<T>(this T tween, bool realTime) where T : Tween
    {
        tween.isRealTime = realTime;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>Stops the tween silently when <paramref name="owner"/> is destroyed.</summary>
    public static T SetLink<T>(this T tween, SceneObject owner) where T : Tween
    {
        tween.link = owner;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.onComplete = action;
        return tween;
    }

    /// <summary>Runs after every update that moved the tween (not during its delay).</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.onUpdate = action;
        return tween;
    }

    /// <summary>Runs at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.onStepComplete = action;
        return tween;
    }

    private static bool CanRetime(Tween tween)
    {
        if (!tween.started && tween.parent == null) return true;
        Log.Warning("A tween's timing cannot change once it has started or joined a sequence");
        return false;
    }
}
