using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Engine.Tweens;

/// <summary>Runs the tweens of one world once per frame on game or real time.</summary>
/// <remarks>
/// Tweens advance only in the frame loop's tween update, never on creation. A tween created during
/// the update (for example in another's completion) first advances on the next frame. The update
/// allocates nothing: the running list and its survivors are two lists that swap every frame.
/// A tween whose getter or setter throws is reported to the world and dropped; a throwing callback is
/// reported and its tween goes on.
/// </remarks>
public sealed class TweenEngine
{
    private readonly GameWorld _world;
    private List<Tween> _running = new();
    private List<Tween> _survivors = new();

    internal TweenEngine(GameWorld world) => _world = world;

    /// <summary>The ease of every new tween that sets none; sequences stay linear.</summary>
    public Ease defaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens waiting or playing outside sequences; for diagnostics and benchmarks.</summary>
    public int activeCount
    {
        get
        {
            int count = 0;
            foreach (var tween in _running) if (IsRunning(tween)) count++;
            return count;
        }
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(this, getter, setter, end, duration, FloatMath.Instance);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(this, getter, setter, end, duration, Vector2Math.Instance);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(this, getter, setter, end, duration, Vector3Math.Instance);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(this, getter, setter, end, duration, ColorMath.Instance);

    /// <summary>Turns an orientation to <paramref name="end"/> the shortest way.</summary>
    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        new(this, getter, setter, Quaternion.Normalize(end), duration, RotationMath.Instance);

    /// <summary>Fades the alpha of a colour to <paramref name="alpha"/>, keeping whatever red, green and blue it has meanwhile.</summary>
    public Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float alpha, float duration) =>
        To(() => getter().a, a => setter(getter().WithAlpha(a)), alpha, duration);

    /// <summary>Punches a vector away from its start by up to <paramref name="strength"/> and back.</summary>
    public PunchTween<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Punch(getter, setter, static (start, offset) => start + offset, strength, duration, vibrato, elasticity);

    /// <summary>Stops the tweens whose target is <paramref name="target"/>; tweens inside sequences are left to their sequence.</summary>
    /// <remarks>Tweens that completions start meanwhile are not stopped, so a completed move may chain the next one.</remarks>
    /// <returns>how many were stopped</returns>
    public int Kill(object target, bool complete = false)
    {
        int count = 0;
        int existing = _running.Count;
        for (int i = 0; i < existing; i++)
        {
            var tween = _running[i];
            if (!IsRunning(tween) || !ReferenceEquals(tween.target, target)) continue;
            tween.Kill(complete);
            count++;
        }
        return count;
    }

    public void KillAll(bool complete = false)
    {
        int existing = _running.Count;
        for (int i = 0; i < existing; i++)
            if (IsRunning(_running[i])) _running[i].Kill(complete);
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in _running)
            if (IsRunning(tween) && ReferenceEquals(tween.target, target)) return true;
        return false;
    }

    internal PunchTween<T> Punch<T>(Func<T> getter, Action<T> setter, Func<T, Vector3, T> offset, Vector3 strength,
        float duration, int vibrato, float elasticity) where T : struct =>
        new(this, getter, setter, offset, strength, duration, vibrato, elasticity);

    internal void Add(Tween tween) => _running.Add(tween);

    internal void Report(Exception e, string where) => _world.Report(e, where);

    internal void Update(float gameDelta, float realDelta)
    {
        int existing = _running.Count;
        for (int i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (i < existing && IsRunning(tween)) Step(tween, tween.isRealTime ? realDelta : gameDelta);
            if (IsRunning(tween)) _survivors.Add(tween);
        }
        (_running, _survivors) = (_survivors, _running);
        _survivors.Clear();
    }

    private static bool IsRunning(Tween tween) => tween.isActive && tween.parent == null;

    private void Step(Tween tween, float delta)
    {
        if (tween.isLinkGone)
        {
            tween.MarkKilled();
            return;
        }
        if (delta <= 0f) return;
        try
        {
            tween.Advance(delta);
        }
        catch (Exception e)
        {
            Report(e, $"tween on '{tween.target}'");
            tween.MarkKilled();
        }
    }
}
