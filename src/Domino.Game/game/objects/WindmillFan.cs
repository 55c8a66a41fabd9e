using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>The sails of a windmill: a hit sets them turning for good; a further hit restarts the turn from where they are.</summary>
public sealed class WindmillFan : Behaviour, IInteractable
{
    /// <summary>One turn's share, in degrees about the sails' local z, each second.</summary>
    public static readonly Vector3 TurnPerLoop = new(0f, 0f, -160f);
    public const float LoopSeconds = 1f;

    /// <summary>Authored: the transform that carries the sails.</summary>
    public Transform? _sails;

    private Tween? _tween;

    public bool isTurning => _tween is { isActive: true };

    protected override void OnDisable() => killTween();

    public void interact()
    {
        if (_sails == null) return;
        killTween();
        _tween = _sails.DoBlendableLocalRotateBy(TurnPerLoop, LoopSeconds).SetLoops(-1, LoopType.Incremental);
    }

    public void killTween()
    {
        _tween?.Kill();
        _tween = null;
    }
}
