using System.Numerics;
using Domino.Engine.Physics;

namespace Domino.Game.Content.Props;

/// <summary>The moving obstacles: a block that pops out of the floor, a block that slides, a turnstile and the rolling ball.</summary>
internal static class ObstacleProps
{
    public const float BallRadius = 0.06f;
    private const float TurnstileMass = 0.5f;
    private const float TurnstileAngularDrag = 1f;

    public static void AddTo(RecipeBook book)
    {
        book.Add(OBJ_TYPE.PoppingObs, PoppingBlock);
        book.Add(OBJ_TYPE.HorizontalMoveObs, SlidingBlock);
        book.Add(OBJ_TYPE.Rot0, Turnstile);
        book.Add(OBJ_TYPE.RollingBall, Ball);
    }

    /// <summary>0.17 high, so it hides wholly when it sinks to -0.175.</summary>
    private static void PoppingBlock(ModelBuilder m)
    {
        m.Box("Block", Tones.Red, new Vector3(0f, 0.085f, 0f), new Vector3(0.2f, 0.17f, 0.2f));
        m.Box("Band", "#f4f1ea", new Vector3(0f, 0.11f, 0f), new Vector3(0.204f, 0.03f, 0.204f));
        m.Box("Top", "#b8322b", new Vector3(0f, 0.17f, 0f), new Vector3(0.16f, 0.01f, 0.16f));
        m.SolidBox(new Vector3(0f, 0.085f, 0f), new Vector3(0.2f, 0.17f, 0.2f));
        m.root.MovedBody();
    }

    /// <summary>It slides 0.6 along its local -x and back, so it is long along x.</summary>
    private static void SlidingBlock(ModelBuilder m)
    {
        m.Box("Block", "#8a5cd6", new Vector3(0f, 0.08f, 0f), new Vector3(0.26f, 0.16f, 0.1f));
        foreach (float x in new[] { -0.08f, 0f, 0.08f })
            m.Box("Stripe", Tones.Yellow, new Vector3(x, 0.08f, 0f), new Vector3(0.025f, 0.162f, 0.104f), new Vector3(0f, 0f, 20f));
        m.SolidBox(new Vector3(0f, 0.08f, 0f), new Vector3(0.26f, 0.16f, 0.1f));
        m.root.MovedBody();
    }

    /// <summary>
    /// A base with a "HingeRoot" that carries a pole along its local x and four arms around it; in the
    /// frozen pose the pole stands upright and the arms turn around it from 0.09 to 0.27 above the floor.
    /// The hinge holds the turning part at the base and lets it turn about the pole only.
    /// </summary>
    /// <remarks>
    /// Raised arms turn over the pieces of a chain that has fallen against them, which would jam arms
    /// reaching down to the floor, and strike what stands behind them above its middle, so it topples.
    /// </remarks>
    private static void Turnstile(ModelBuilder m)
    {
        m.Cylinder("Base", Tones.DarkStone, new Vector3(0f, 0.01f, 0f), 0.1f, 0.02f);
        var hinge = m.Empty(Rotary.HingeRootName, Vector3.Zero, Rotary.FrozenAngles);
        m.Cylinder("Pole", Tones.Metal, new Vector3(0.15f, 0f, 0f), 0.03f, 0.3f, new Vector3(0f, 0f, 90f), hinge);
        var arm = new Vector3(0.18f, 0.34f, 0.02f);
        var armCenter = new Vector3(0.18f, 0f, 0f);
        m.Box("Arm", Tones.Yellow, armCenter, arm, parent: hinge);
        m.Box("Arm", "#3f7fe8", armCenter, new Vector3(arm.X, arm.Z, arm.Y), parent: hinge);
        PropBodies.Box(hinge, PropLayers.Solid, armCenter, arm);
        PropBodies.Box(hinge, PropLayers.Solid, armCenter, new Vector3(arm.X, arm.Z, arm.Y));
        // Pinned by a joint, not by frozen axes: a body that may only turn has nothing to answer a
        // contact through its pole with, and the solver's impulse for such a contact overflows.
        // A light turning part that settles soon after a push. Gravity would only pull along the pole, for the
        // hinge to hold up: without it the hinge carries nothing while the turnstile stands.
        var body = hinge.AddComponent<RigidBody>();
        body.mass = TurnstileMass;
        body.angularDrag = TurnstileAngularDrag;
        body.useGravity = false;
        var joint = hinge.AddComponent<HingeJoint>();
        joint.axis = Vector3.UnitX;
        m.root.layer = PropLayers.Solid;
    }

    /// <summary>A ball on the gate-opening layer; kinematic until it is placed.</summary>
    private static void Ball(ModelBuilder m)
    {
        m.Sphere("Ball", Tones.Red, new Vector3(0f, BallRadius, 0f), new Vector3(2f * BallRadius, 2f * BallRadius, 2f * BallRadius));
        m.Ring("Stripe", "#f4f1ea", new Vector3(0f, BallRadius, 0f), 2f * BallRadius + 0.002f, 0.02f, new Vector3(0f, 0f, 90f));
        PropBodies.Sphere(m.root, PropLayers.Piece, new Vector3(0f, BallRadius, 0f), BallRadius);
        m.root.MovedBody();
    }
}
