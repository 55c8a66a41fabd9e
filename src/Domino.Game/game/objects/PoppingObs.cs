using System.Numerics;
using Domino.Engine.Physics;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>A block that stands on the floor, sinks into it and pops up again, over and over.</summary>
public sealed class PoppingObs : LoopingObstacle
{
    public float _holdSeconds = 0.66f;
    public float _sinkSeconds = 0.33f;
    public float _sunkHeight = -0.175f;

    protected override float moveSeconds => _sinkSeconds;
    protected override float pauseSeconds => _holdSeconds;

    /// <summary>Up for a hold, down, held twice as long, up, held twice as long, and so on: a 3.3 s period.</summary>
    protected override Sequence buildMove(RigidBody body)
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, 0f, p.Z);
        return Sequence.Create()
            .AppendInterval(_holdSeconds)
            .Append(body.DoMoveY(_sunkHeight, _sinkSeconds).SetEase(Ease.Linear))
            .AppendInterval(_holdSeconds)
            .SetLoops(-1, LoopType.Yoyo);
    }
}
