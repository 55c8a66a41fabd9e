/*
 * Checks moving obstacles against game time in stages built by the real loader. The two timed
 * blocks go through AssertTimeline, which rebuilds and then samples positions, while the
 * turnstile, the windmill and the ball are set moving by a chain or a direct push. Tests that use
 * the chain enter the PLAY state before launching it. Several rebuild afterwards to show that the
 * object is back in its placed state. The game state and the fail countdown are static, so a test
 * sets the value it needs before relying on it.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Objects;

/// <summary>Obstacles that move on their own or when pushed, played through the real scene and physics.</summary>
public class MovingObstacleTests
{
    /// <summary>A checkpoint: seconds after the build, where the object should be, and how closely (looser while it moves).</summary>
    private readonly record struct At(float seconds, Vector3 position, float tolerance);

    /// <summary>
    /// Still is for checkpoints inside a pause. Moving is ten times wider, because a frame more or
    /// less shifts a block that is under way.
    /// </summary>
    private const float Still = 0.003f, Moving = 0.03f;

    /// <summary>Rebuilds the stage and checks the object of the new build at each checkpoint.</summary>
    private static void AssertTimeline<T>(GameHarness game, params At[] checkpoints) where T : ObjectBase
    {
        game.Rebuild();
        var obj = game.Placed<T>();
        float now = 0f;
        foreach (var at in checkpoints)
        {
            // Runs only the time since the last checkpoint, 0.55 s between 0.1 and 0.65 for
            // example, so the checkpoints must be listed in rising order.
            game.RunSeconds(at.seconds - now);
            now = at.seconds;
            var p = obj.transform.position;
            Assert.True(Vector3.Distance(at.position, p) <= at.tolerance, $"{at.seconds} s after the build: expected {at.position}, at {p}");
        }
    }

    [Fact]
    public void A_sliding_block_slides_out_and_back_on_its_timings_and_starts_over_from_its_place_at_every_build()
    {
        var placed = new Vector3(0.5f, 0f, 0.5f);
        using var game = PlacedObjects.Build(StageBuilder.Basic().Add(OBJ_TYPE.HorizontalMoveObs, placed.X, placed.Z, yaw: 30f));
        // The pattern always matches and serves only to name the turn, so the default arm is never
        // taken. The result is the block's own x axis after its 30° yaw, and the block slides
        // against it.
        var right = EulerAngles.ToQuaternion(0f, 30f, 0f) is var turn ? Vector3.Transform(Vector3.UnitX, turn) : default;
        // Pause 0.15, out in 1 s, pause 0.15, back in 1 s, pause 0.15; half-way through an in-sine move is 1 - cos 45°.
        Vector3 Out(float share) => placed - 0.6f * share * right;
        // About 0.293. The way back starts at 1.3 s, so at 1.8 s the block has covered that share
        // of it and is still 0.707 out. A lap lasts 2.45 s, which puts the last checkpoint, 3.67,
        // at 1.22 s of the second lap, again in the outer pause.
        float half = 1f - MathF.Cos(MathF.PI / 4f);
        At[] cycle = [new(0.1f, Out(0f), Still), new(0.65f, Out(half), Moving), new(1.22f, Out(1f), Still),
            new(1.8f, Out(1f - half), Moving), new(2.38f, Out(0f), Still), new(3.67f, Out(1f), Still)];

        AssertTimeline<HorizontalMoveObs>(game, cycle);
        // The first run ends with the block fully out, so this one fails unless a build restores
        // both its place and its timing.
        AssertTimeline<HorizontalMoveObs>(game, cycle);
    }

    [Fact]
    public void A_popping_block_stands_on_the_floor_sinks_and_pops_up_on_its_timings_at_every_build()
    {
        using var game = PlacedObjects.Build(StageBuilder.Basic().Add(OBJ_TYPE.PoppingObs, -0.5f, 0.5f, y: 0.3f));
        // The stage stores a height of 0.3, yet the block is expected to start at 0, on the floor.
        // Its first stay up is half as long as the later ones, so the second sinking starts at
        // 0.66 + 3.3 = 3.96 s: at 3.6 s it is still up and at 4.8 s it is down.
        Vector3 At(float y) => new(-0.5f, y, 0.5f);
        // Up 0.66 s, down in 0.33 s, then 1.32 s down, up in 0.33 s, 1.32 s up: a 3.3 s period.
        At[] cycle = [new(0.3f, At(0f), Still), new(0.825f, At(-0.0875f), Moving), new(1.5f, At(-0.175f), Still),
            new(2.2f, At(-0.175f), Still), new(2.475f, At(-0.0875f), Moving), new(3f, At(0f), Still),
            new(3.6f, At(0f), Still), new(4.8f, At(-0.175f), Still)];

        AssertTimeline<PoppingObs>(game, cycle);
        AssertTimeline<PoppingObs>(game, cycle);
    }

    [Fact]
    public void The_turnstile_turns_about_its_upright_hinge_when_the_chain_pushes_it_and_stands_closed_again_after_a_rebuild()
    {
        // The line runs 0.1 to the side of the hinge, so the push has a lever to turn it with.
        var stage = StageBuilder.Basic().Add(OBJ_TYPE.Rot0, 0f, 0.3f).DominoLine(new Vector2(0.1f, -0.6f), new Vector2(0.1f, 0.22f));
        using var game = PlacedObjects.Build(stage);
        var hinge = game.Placed<Rotary>().hingeRoot!;
        var closed = hinge.rotation;
        var anchor = hinge.position;
        setGameState(GAMESTATE.PLAY);
        game.Loader.launchPlacedChain();
        game.RunSeconds(4f);

        Assert.True(Vector3.Distance(anchor, hinge.position) < 0.002f, $"the hinge left its place: {hinge.position}");
        // The hinge's local x axis is the upright one, so right shows a tilt, while up lies level
        // and its swing gives the turn.
        Assert.True(hinge.right.Y > 0.9999f, $"the pole tilted: {hinge.right}");
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Transform(Vector3.UnitY, closed), hinge.up), -1f, 1f)) * 180f / MathF.PI;
        Assert.InRange(turned, 8f, 180f);

        game.Rebuild();
        // Looked up again because the rebuild places its objects anew. The second that follows
        // would reveal spin left over from the strike.
        hinge = game.Placed<Rotary>().hingeRoot!;
        game.RunSeconds(1f);
        Assert.True(Quaternion.Dot(closed, hinge.rotation) > 0.99999f, $"not closed: {hinge.rotation}");
        Assert.True(Vector3.Distance(anchor, hinge.position) < 0.002f);
    }

    [Fact]
    public void A_turnstile_built_over_a_tree_trunk_and_struck_by_the_chain_keeps_a_finite_pose()
    {
        var stage = StageBuilder.Basic().Add(OBJ_TYPE.Rot0, 0f, 0f).Add(OBJ_TYPE.Tree1, 0f, 0f)
            .DominoLine(new Vector2(-0.6f, 0.05f), new Vector2(-0.05f, 0.05f));
        using var game = PlacedObjects.Build(stage);
        setGameState(GAMESTATE.PLAY);
        game.Loader.launchPlacedChain();
        game.RunSeconds(3f);

        var hinge = game.Placed<Rotary>().hingeRoot!;
        // The squared length takes in every component, so a single NaN or infinity among them
        // fails the check.
        Assert.True(float.IsFinite(hinge.position.LengthSquared()) && float.IsFinite(hinge.rotation.LengthSquared()));
        game.ThrowIfFailed();
    }

    [Fact]
    public void The_windmills_sails_stand_until_the_chain_strikes_it_then_turn_for_good_until_a_rebuild()
    {
        var stage = StageBuilder.Basic().Add(OBJ_TYPE.Windmill, 0f, 0.5f).DominoLine(new Vector2(0f, -0.6f), new Vector2(0f, 0.3f));
        using var game = PlacedObjects.Build(stage);
        var fan = game.Placed<Windmill>().GetComponentsInChildrenOf<WindmillFan>().Single();
        var sails = fan._sails!;
        // Gives the net angle between two poses, 0 to 180°. The sign of the dot product is dropped
        // because q and -q are the same turn. A full revolution would read as 0, so a turning fan
        // is sampled over a short span.
        float TurnOver(float seconds)
        {
            var before = sails.localRotation;
            game.RunSeconds(seconds);
            return 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, sails.localRotation)), 0f, 1f)) * 180f / MathF.PI;
        }
        Assert.Equal(0f, TurnOver(1f), 0.01f);

        setGameState(GAMESTATE.PLAY);
        game.Loader.launchPlacedChain();
        Assert.True(game.Host.RunUntil(() => fan.isTurning, 10f), "the sails never started");
        game.RunSeconds(3f);
        Assert.True(TurnOver(0.5f) > 20f, "the sails stopped");
        Assert.True(Vector3.Dot(sails.forward, Vector3.Transform(Vector3.UnitZ, fan.transform.rotation)) > 0.9999f, "the sails left their axle");

        game.Rebuild();
        // The fan and sails fetched before the rebuild are read again here, so this relies on the
        // build reusing the same windmill.
        Assert.False(fan.isTurning);
        Assert.Equal(0f, TurnOver(1f), 0.01f);
    }

    [Fact]
    public void The_rolling_ball_lies_still_until_pushed_and_each_solid_prop_it_knocks_gives_the_chain_a_second()
    {
        // One box lies 0.5 ahead of the ball along z and the other 0.6 beside the first along x,
        // so the two pushes, first along z and then along x, meet one box each and the countdown
        // goes 10, 11, 12.
        var stage = StageBuilder.Basic().Add(OBJ_TYPE.RollingBall, 0f, 0f).Add(OBJ_TYPE.Box, 0f, 0.5f).Add(OBJ_TYPE.Box, 0.6f, 0.5f);
        using var game = PlacedObjects.Build(stage);
        var ball = game.Placed<RollingBall>();
        var body = ball.sceneObject.GetComponent<RigidBody>()!;
        game.RunSeconds(0.5f);
        Assert.False(body.isKinematic);
        Assert.True(body.IsSleeping());
        WinningCondition.FAIL_COUNTDOWN = 10f;

        body.AddForce(new Vector3(0f, 0f, 1.2f), ForceMode.VelocityChange);
        game.RunSeconds(1.5f);
        Assert.Equal(11f, WinningCondition.FAIL_COUNTDOWN);

        body.AddForce(new Vector3(1.5f, 0f, 0f), ForceMode.VelocityChange);
        game.RunSeconds(1.5f);
        Assert.Equal(12f, WinningCondition.FAIL_COUNTDOWN);

        // Clean-up hands the ball to its pool and the next build takes the same one out, so its
        // body has to become kinematic, then dynamic again, and its position has to be reset.
        game.Loader.cleanUp();
        Assert.True(body.isKinematic, "a ball back in its pool stays dynamic");
        game.Rebuild();
        Assert.Same(ball, game.Placed<RollingBall>());
        Assert.False(body.isKinematic);
        Assert.Equal(Vector3.Zero, ball.transform.position);
    }

    public static TheoryData<OBJ_TYPE, string> BadTimings => new()
    {
        { OBJ_TYPE.HorizontalMoveObs, "no move time" },
        { OBJ_TYPE.HorizontalMoveObs, "pause not a number" },
        { OBJ_TYPE.PoppingObs, "no sink time" },
        { OBJ_TYPE.PoppingObs, "negative hold" },
    };

    [Theory]
    [MemberData(nameof(BadTimings))]
    public void An_obstacle_without_usable_timings_stays_where_it_was_placed(OBJ_TYPE kind, string timing)
    {
        var placed = new Vector3(0.3f, 0.05f, 0.4f);
        using var game = PlacedObjects.Build(StageBuilder.Basic().Add(kind, placed.X, placed.Z, y: placed.Y));
        var obstacle = game.Placed<ObjectBase>(kind);
        // The discard arms take the remaining row of their kind, so they must stay below the named
        // ones. A new timing text would fall into them unnoticed.
        switch (obstacle, timing)
        {
            case (HorizontalMoveObs s, "no move time"): s._moveSeconds = 0f; break;
            case (HorizontalMoveObs s, _): s._pauseSeconds = float.NaN; break;
            case (PoppingObs p, "no sink time"): p._sinkSeconds = 0f; break;
            case (PoppingObs p, _): p._holdSeconds = -0.66f; break;
        }
        // The build has already started the obstacle with usable timings, so it is put back by
        // hand and initialised again with the spoilt value. The height of 0.05 must survive too,
        // although a working popping block would go to the floor.
        obstacle.transform.position = placed;
        obstacle.initialize();
        game.RunSeconds(3f);

        Assert.Equal(placed, obstacle.transform.position);
        Assert.Contains(game.Logs, line => line.StartsWith("Warning") && line.Contains("stays where it is"));
    }
}
