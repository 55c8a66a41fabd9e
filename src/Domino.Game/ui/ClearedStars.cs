using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.Tweens;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The cleared screen's stars: those the clear earned light up one after another, the rest stay grey.</summary>
public sealed class ClearedStars : Behaviour
{
    public const float FirstDelay = 0.35f;
    public const float Stagger = 0.18f;

    public Image[] _stars = [];
    public Color _earnedColor = Color.White;
    public Color _missedColor = Color.White;

    /// <summary>The stars shown: those of the latest clear.</summary>
    public int shown { get; private set; }

    protected override void OnEnable()
    {
        shown = StageStars.instance?.lastStars ?? 0;
        for (int i = 0; i < _stars.Length; i++)
        {
            var star = _stars[i];
            bool earned = i < shown;
            star.color = earned ? _earnedColor : _missedColor;
            Tweens.Kill(star.transform);
            star.transform.localScale = earned ? Vector3.Zero : Vector3.One;
            if (earned) star.transform.DoScale(1f, 0.45f).SetEase(Ease.OutBack).SetDelay(FirstDelay + i * Stagger);
        }
    }
}
