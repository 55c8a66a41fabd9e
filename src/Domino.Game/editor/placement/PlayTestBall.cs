using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;
using Domino.Game.Content;

namespace Domino.Game.Editor;

/// <summary>Brings the flick-shot's ball out for a play-test, on the start pad when the stage has one, and puts it away after.</summary>
public sealed class PlayTestBall : Behaviour
{
    /// <summary>Where the ball waits when the stage has no start pad: the near middle of the floor.</summary>
    public Vector3 _home = new(0f, FlickShotRig.BallRadius, -1.5f);

    public ShootAtDirection? _ball;

    protected override void Start() => putAway();

    public void serve(IReadOnlyList<ObjectBase> placed)
    {
        if (_ball == null) return;
        var at = _home;
        for (int i = 0; i < placed.Count; i++)
        {
            if (placed[i].type != OBJ_TYPE.START_POS) continue;
            var pad = placed[i].transform.position;
            at = new Vector3(pad.X, pad.Y + FlickShotRig.BallRadius, pad.Z);
            break;
        }
        _ball.sceneObject.SetActive(true);
        if (_ball.body is { } body)
        {
            body.isKinematic = true;
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
        _ball.transform.SetPositionAndRotation(at, Quaternion.Identity);
    }

    public void putAway()
    {
        if (_ball?.body is { } body) body.isKinematic = true;
        _ball?.sceneObject.SetActive(false);
    }
}
