using System.Numerics;
using Domino.Engine.Physics;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>A block that stands on the floor, sinks into it and pops up again, over and over.</summary>
public sealed class PoppingObs : ObjectBase
{
    public float _holdSeconds = 0.66f;
    public float _sinkSeconds = 0.33f;
    public float _sunkHeight = -0.175f;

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

    /// <summary>Up for a hold, down, held twice as long, up, held twice as long, and so on: a 3.3 s period.</summary>
    public void startMove()
    {
        if (_rb == null || !MotionTimings.canMove(name, _sinkSeconds, _holdSeconds)) return;
        var p = transform.position;
        var onFloor = new Vector3(p.X, 0f, p.Z);
        transform.position = onFloor;
        _sequence = Sequence.Create()
            .AppendInterval(_holdSeconds)
            .Append(_rb.DoMoveY(_sunkHeight, _sinkSeconds).SetEase(Ease.Linear))
            .AppendInterval(_holdSeconds)
            .SetLoops(-1, LoopType.Yoyo)
            .SetLink(sceneObject);
    }
}
