using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Engine.Tweens;

/// <summary>The tweens of the current world, reached the way game code expects.</summary>
/// <remarks>Each call forwards to <see cref="GameWorld.Current"/>'s <see cref="TweenEngine"/>.</remarks>
public static class Tweens
{
    private static TweenEngine Engine => GameWorld.Current.Tweens;

    /// <summary>The ease of every new tween that sets none; out-quad unless changed.</summary>
    public static Ease defaultEase
    {
        get => Engine.defaultEase;
        set => Engine.defaultEase = value;
    }

    public static int activeCount => Engine.activeCount;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Engine.To(getter, setter, end, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Engine.To(getter, setter, end, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Engine.To(getter, setter, end, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Engine.To(getter, setter, end, duration);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Engine.To(getter, setter, end, duration);

    public static Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float alpha, float duration) =>
        Engine.ToAlpha(getter, setter, alpha, duration);

    public static PunchTween<Vector3> Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration,
        int vibrato = 10, float elasticity = 1f) =>
        Engine.Punch(getter, setter, strength, duration, vibrato, elasticity);

    /// <summary>Stops, without completing unless asked, the tweens whose target is <paramref name="target"/>.</summary>
    public static int Kill(object target, bool complete = false) => Engine.Kill(target, complete);

    public static void KillAll(bool complete = false) => Engine.KillAll(complete);

    public static bool IsTweening(object target) => Engine.IsTweening(target);
}
