using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>The barrier arm of a crossing: once the chain reaches it, it swings up and its gate starts the train.</summary>
public sealed class OpenGate : Behaviour, IInteractable
{
    /// <summary>The closed arm lies along the gate's -x; the open one stands up, a degree past upright.</summary>
    public static readonly Vector3 ClosedAngles = new(0f, 180f, 0f);
    public static readonly Vector3 OpenAngles = new(0f, 180f, 91f);
    public const float LiftSeconds = 1f;

    private CrossingGate? _gate;
    private bool _isOpen;

    public bool isOpen => _isOpen;

    protected override void Awake() => _gate = sceneObject.GetComponentInParent<CrossingGate>();

    public void interact()
    {
        GameSounds.play(GameSounds.Gate);
        open();
        _gate?.startTrain();
    }

    /// <summary>Closes the arm at once, dropping a lift under way.</summary>
    public void reset()
    {
        _isOpen = false;
        Tweens.Kill(transform);
        transform.localEulerAngles = ClosedAngles;
    }

    private void open()
    {
        Tweens.Kill(transform);
        transform.DoLocalRotate(OpenAngles, LiftSeconds).SetEase(Ease.OutBack);
        _isOpen = true;
    }
}
