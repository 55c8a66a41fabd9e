using Domino.Engine.Physics;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>An obstacle that moves its body by one sequence looping for ever, started afresh from where it stands at every build.</summary>
public abstract class LoopingObstacle : ObjectBase
{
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

    public void startMove()
    {
        if (_rb != null && MotionTimings.canMove(name, moveSeconds, pauseSeconds)) _sequence = buildMove(_rb).SetLink(sceneObject);
    }

    /// <summary>How long each move of the cycle takes; a move without time leaves the obstacle standing.</summary>
    protected abstract float moveSeconds { get; }

    /// <summary>How long the obstacle holds between moves; none is allowed, a negative one is not.</summary>
    protected abstract float pauseSeconds { get; }

    /// <summary>Builds and loops the cycle from the object's place now.</summary>
    protected abstract Sequence buildMove(RigidBody body);
}
