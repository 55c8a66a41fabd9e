using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;
using Domino.Game.Content.Props;

namespace Domino.Game.Content;

/// <summary>The flick-shot's pieces: the ball with its aiming arrow, and the controls that shoot it.</summary>
public static class FlickShotRig
{
    public const float BallRadius = 0.06f;
    public const float ArrowLength = 0.5f;

    /// <summary>Speed of a full-strength shot: across the floor in about three seconds.</summary>
    public const float ShootForce = 1.6f;

    private static readonly Color ArrowColour = new(1f, 0.98f, 0.94f, 0.75f);

    /// <summary>A kinematic ball named "Ball" resting at <paramref name="at"/>, its arrow a hidden child.</summary>
    public static ShootAtDirection AddBall(Vector3 at)
    {
        var ball = new SceneObject(TouchControllerV2.BallName, active: false);
        ball.transform.position = at;
        var m = new ModelBuilder(ball);
        m.Sphere("Shell", "#3f7fe8", Vector3.Zero, new Vector3(BallRadius * 2f));
        m.Box("Stripe", "#fdfbf3", Vector3.Zero, new Vector3(BallRadius * 2.02f, BallRadius * 0.5f, BallRadius * 0.5f));
        PropBodies.Sphere(ball, PropLayers.Piece, Vector3.Zero, BallRadius);
        var body = ball.AddComponent<RigidBody>();
        body.isKinematic = true;
        var shooter = ball.AddComponent<ShootAtDirection>();
        shooter._shootForce = ShootForce;
        ball.AddComponent<PushController>();
        AddArrow(m, body);
        ball.SetActive(true);
        return shooter;
    }

    /// <summary>The controls, switched off until play mode switches them on.</summary>
    public static TouchControllerV2 AddControls()
    {
        var obj = new SceneObject("Flick Controls");
        return obj.AddComponent<TouchControllerV2>();
    }

    /// <summary>An arrow along local +y from the ball's centre, with a bar inside that grows with the strength.</summary>
    private static void AddArrow(ModelBuilder m, RigidBody ball)
    {
        var arrow = m.Empty("Arrow", Vector3.Zero);
        var look = SharedMaterials.Get("FlickArrow", ArrowColour);
        float shaft = ArrowLength * 0.78f;
        m.Part("Shaft", SharedMeshes.UnitBox, look, new Vector3(0f, shaft / 2f, 0f), new Vector3(0.045f, shaft, 0.004f), parent: arrow);
        m.Part("Head", SharedMeshes.UnitCone, look, new Vector3(0f, shaft + ArrowLength * 0.11f, 0f), new Vector3(0.13f, ArrowLength * 0.22f, 0.004f), parent: arrow);
        var fill = m.Empty("Fill", new Vector3(0f, 0f, -0.003f), parent: arrow);
        m.Part("Bar", SharedMeshes.UnitBox, SharedMaterials.Glowing("#ff8c42", 0.35f), new Vector3(0f, shaft / 2f, 0f), new Vector3(0.03f, shaft, 0.004f), parent: fill);
        var indicator = arrow.AddComponent<ShootIndicator>();
        indicator._ballRigidbody = ball;
        indicator._shootFill = fill.AddComponent<ShootFill>();
    }
}
