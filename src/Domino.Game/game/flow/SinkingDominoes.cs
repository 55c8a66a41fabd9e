using Domino.Engine.Core;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>Dominoes a drawing taken back has left: they sink into the floor and only then go home to their pool.</summary>
/// <remarks>
/// A sinking piece is frozen and blocks nothing, so the player may draw over it at once. A rebuild of the
/// stage lets it finish sinking; leaving the scene sends every one home at once.
/// </remarks>
public sealed class SinkingDominoes
{
    public const float SinkSeconds = 0.35f;
    /// <summary>Where a sunk piece's centre ends: its top just under the floor.</summary>
    public const float SunkHeight = -0.11f;

    private readonly List<Domino> _sinking = new();
    private readonly Action<Domino> _sendHome;

    public SinkingDominoes(Action<Domino> sendHome) => _sendHome = sendHome;

    public int count => _sinking.Count;

    public void sink(Domino domino)
    {
        // A piece still rising stops where it is; its rise would otherwise end by standing it up again.
        domino.retire();
        _sinking.Add(domino);
        var t = domino.transform;
        t.DoMoveY(SunkHeight, SinkSeconds).SetEase(Ease.InBack);
        t.DoScale(t.localScale * 0.7f, SinkSeconds).SetEase(Ease.InSine).OnComplete(() => sendHome(domino));
    }

    /// <summary>Sends every sinking piece home now.</summary>
    public void finishAll()
    {
        foreach (var domino in _sinking.ToArray()) sendHome(domino);
    }

    private void sendHome(Domino domino)
    {
        if (!_sinking.Remove(domino)) return;
        _sendHome(domino);
    }
}
