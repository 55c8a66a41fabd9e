namespace Domino.Engine.Tweens;

/// <summary>How a tween's progress is shaped over its duration.</summary>
/// <remarks>
/// Every ease starts at 0 and ends at 1; back and elastic ones overshoot on the way, so a tween may
/// briefly pass its end value.
/// </remarks>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
