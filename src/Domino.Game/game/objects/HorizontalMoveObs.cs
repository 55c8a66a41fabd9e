using Domino.Engine.Physics;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>A block that slides along its local -x and back again, over and over, from where it was placed.</summary>
public sealed class HorizontalMoveObs : LoopingObstacle
{
    public float _pauseSeconds = 0.15f;
    public float _moveSeconds = 1f;
    public float _distance = 0.6f;

    protected override float moveSeconds => _moveSeconds;
    protected override float pauseSeconds => _pauseSeconds;

    /// <summary>One cycle: pause, slide out, pause, slide back, pause; 2.45 s.</summary>
    protected override Sequence buildMove(RigidBody body)
    {
        var placed = transform.position;
        var away = placed - _distance * transform.right;
        // Holds the body here, dropping a step that a stopped cycle still had on its way.
        body.MovePosition(placed);
        return Sequence.Create()
            .AppendInterval(_pauseSeconds)
            .Append(body.DoMove(away, _moveSeconds).SetEase(Ease.InSine))
            .AppendInterval(_pauseSeconds)
            .Append(body.DoMove(placed, _moveSeconds).SetEase(Ease.InSine))
            .AppendInterval(_pauseSeconds)
            .SetLoops(-1, LoopType.Restart);
    }
}
