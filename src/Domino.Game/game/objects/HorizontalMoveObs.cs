using Domino.Engine.Physics;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>A block that slides along its local -x and back again, over and over, from where it was placed.</summary>
public sealed class HorizontalMoveObs : ObjectBase
{
    public float _pauseSeconds = 0.15f;
    public float _moveSeconds = 1f;
    public float _distance = 0.6f;

    private RigidBody? _rb;
    private Sequence? _sequence;

    protected override void Awake() => _rb = sceneObject.GetComponent<RigidBody>();

    protected override void OnDisable() => killSequence();

    public override void initialize()
    {
        killSequence();
        startMove();
    }

    public void killSequence()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    /// <summary>One cycle: pause, slide out, pause, slide back, pause; repeated for ever.</summary>
    public void startMove()
    {
        if (_rb == null || !MotionTimings.canMove(name, _moveSeconds, _pauseSeconds)) return;
        var placed = transform.position;
        var away = placed - _distance * transform.right;
        // Holds the body here, dropping a step that a stopped cycle still had on its way.
        _rb.MovePosition(placed);
        _sequence = Sequence.Create()
            .AppendInterval(_pauseSeconds)
            .Append(_rb.DoMove(away, _moveSeconds).SetEase(Ease.InSine))
            .AppendInterval(_pauseSeconds)
            .Append(_rb.DoMove(placed, _moveSeconds).SetEase(Ease.InSine))
            .AppendInterval(_pauseSeconds)
            .SetLoops(-1, LoopType.Restart)
            .SetLink(sceneObject);
    }
}
