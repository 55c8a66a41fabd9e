/*
 * Maps a tween's progress to its eased value with pure functions that share only constants.
 * Evaluate picks the curve, computing short ones inline and passing the longer ones to private
 * helpers. An Ease value outside the enum behaves as Linear. Progress is not clamped in general:
 * Linear returns 1.2 as it is, while the elastic curves hold their end values.
 */
namespace Domino.Engine.Tweens;

/// <summary>The curves behind <see cref="Ease"/>: progress in, eased progress out.</summary>
public static class EaseFunctions
{
    /// <summary>
    /// Sets how far the back curves swing out: with this value InBack dips to about -0.1 near t =
    /// 0.42.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// Radians per unit of the sine's argument; as that grows by 10t, one wave lasts 0.3 of the
    /// progress.
    /// </summary>
    private const float ElasticStep = 2f * MathF.PI / 3f;
    private const float ElasticInOutStep = 2f * MathF.PI / 4.5f;

    /// <summary>The eased value of <paramref name="t"/>, the progress from 0 to 1.</summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => 1f - (1f - t) * (1f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Pow(1f - t, 3),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f,
        Ease.InQuart => Pow(t, 4),
        Ease.OutQuart => 1f - Pow(1f - t, 4),
        Ease.InOutQuart => t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f,
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => InOutExpo(t),
        Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
        Ease.OutBack => 1f + (BackOvershoot + 1f) * Pow(t - 1f, 3) + BackOvershoot * Pow(t - 1f, 2),
        Ease.InOutBack => InOutBack(t),
        Ease.InElastic => t <= 0f || t >= 1f ? Endpoint(t) : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticStep),
        Ease.OutElastic => t <= 0f || t >= 1f ? Endpoint(t) : MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticStep) + 1f,
        Ease.InOutElastic => InOutElastic(t),
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
        _ => t,
    };

    private static float InOutExpo(float t)
    {
        // The formula alone would give 2^-10 / 2, about 0.0005, at t = 0, so the ends are returned
        // exactly.
        if (t <= 0f || t >= 1f) return Endpoint(t);
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    private static float InOutBack(float t)
    {
        // Both halves meet at 0.5 whatever c is; at t = 0.25 the result is about -0.1.
        const float c = BackInOutOvershoot;
        return t < 0.5f
            ? Pow(2f * t, 2) * ((c + 1f) * 2f * t - c) / 2f
            : (Pow(2f * t - 2f, 2) * ((c + 1f) * (t * 2f - 2f) + c) + 2f) / 2f;
    }

    private static float InOutElastic(float t)
    {
        if (t <= 0f || t >= 1f) return Endpoint(t);
        // At t = 0.5 the wave is sin(-π/2) = -1, so both branches give 0.5 and the curve has no
        // jump.
        float wave = MathF.Sin((20f * t - 11.125f) * ElasticInOutStep);
        return t < 0.5f
            ? -(MathF.Pow(2f, 20f * t - 10f) * wave) / 2f
            : MathF.Pow(2f, -20f * t + 10f) * wave / 2f + 1f;
    }

    private static float OutBounce(float t)
    {
        // n is d squared, so the first arc reaches exactly 1 at t = 1/d, and each later arc's
        // added constant makes it start from 1 too. Change them only together.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // The assignment shifts t to the arc's centre before the second factor reads it, which
        // squares the shifted value: t = 0.5 gives 0.765625.
        if (t < 2f / d) return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d) return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }

    /// <summary>
    /// Keeps the sign of a negative base for odd powers, which OutBack relies on when it passes t -
    /// 1.
    /// </summary>
    private static float Pow(float x, int power)
    {
        float result = 1f;
        for (int i = 0; i < power; i++) result *= x;
        return result;
    }

    /// <summary>
    /// Meant only for t at or beyond an end; anything above 0 gives 1.
    /// </summary>
    private static float Endpoint(float t) => t <= 0f ? 0f : 1f;
}
