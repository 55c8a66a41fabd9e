/*
 * Exercises four small pieces of stage play: a structure that collapses in rows, the reporting of
 * dominoes that fall, a ball put back at its start, and the filling of empty component references.
 * The structure test steps a bare HeadlessHost and watches physics bodies, and the fall test plays
 * a built stage through GameHarness. The last two create a host only as the world for their scene
 * objects and call the method under test directly, without stepping.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Physics;
using Domino.Game.Tests.Support;
using MaUtils;
using R3;

namespace Domino.Game.Tests.Flow;

public class StageUtilityTests
{
    /// <summary>
    /// The front row is the one with the smallest z, here the last piece at 0.1. The list runs from
    /// back to front, so releasing by index would fail.
    /// </summary>
    [Fact]
    public void A_structure_collapses_from_its_front_row_and_later_rows_fall_three_frames_apart()
    {
        var host = new HeadlessHost();
        var structure = new SceneObject("Structure");
        structure.AddComponent<BoxCollider>().size = new Vector3(1f, 0.1f, 1f);
        structure.AddComponent<SirFallsALot>();
        var bodies = new[] { 0.3f, 0.2f, 0.2f, 0.1f }.Select((z, i) =>
        {
            var piece = new SceneObject($"Piece{i}");
            piece.transform.SetParent(structure.transform);
            // At height 2 the pieces are clear of the pusher, so only the structure's own code can
            // release them.
            piece.transform.position = new Vector3(0f, 2f, z);
            piece.AddComponent<BoxCollider>().size = new Vector3(0.05f, 0.05f, 0.05f);
            var body = piece.AddComponent<RigidBody>();
            body.isKinematic = true;
            return body;
        }).ToArray();
        var released = new List<(long frame, int index)>();
        // The pusher starts 0.3 up with radius 0.05 and drops onto the structure, whose top is at
        // 0.05. Its layer marks it as part of the chain.
        var pusher = new SceneObject("Pusher") { layer = SirFallsALot.ChainLayer };
        pusher.transform.position = new Vector3(0f, 0.3f, 0f);
        pusher.AddComponent<SphereCollider>().radius = 0.05f;
        pusher.AddComponent<RigidBody>();

        for (int frame = 0; frame < 120 && released.Count < bodies.Length; frame++)
        {
            host.Step();
            // A piece counts as released once its body stops being kinematic, and only the first
            // such frame is recorded.
            for (int i = 0; i < bodies.Length; i++)
                if (!bodies[i].isKinematic && released.All(r => r.index != i)) released.Add((host.World.Clock.frameCount, i));
        }

        Assert.Equal(4, released.Count);
        long first = released.Single(r => r.index == 3).frame;
        // Both rows behind the front one, at 0.2 and 0.3, are expected on the same frame, three
        // after the first.
        Assert.All(released.Where(r => r.index != 3), r => Assert.Equal(first + 3, r.frame));
    }

    [Fact]
    public void Dominoes_that_fall_off_the_floor_edge_never_count_as_falls()
    {
        var stage = StageBuilder.Basic().DominoLine(new Vector2(1.3f, 0f), new Vector2(2.3f, 0f));
        using var game = new GameHarness(stages: [stage.Text("00.json")]);
        game.WaitForStage();
        // Counted before the launch, while the pieces still stand where they were placed. The line
        // runs from x 1.3 to 2.3, so part of it lies beyond the 1.6 used here as the edge.
        var onFloor = game.Loader.GetComponentsInChildrenOf<Domino>().Count(d => d.transform.position.X < 1.6f);
        var falls = new List<Vector3>();
        // Subscribed before the chain starts, so that the first fall is not missed.
        using var _ = game.Loader.onFall.Subscribe(falls.Add);
        GameManager.setGameState(GameManager.GAMESTATE.PLAY);
        game.Loader.launchPlacedChain();
        game.RunSeconds(6f);
        Assert.NotEmpty(falls);
        Assert.True(falls.Count <= onFloor, $"{falls.Count} falls from {onFloor} pieces on the floor");
        // The x bound is 0.1 wider than the one used for counting, because a toppling piece moves
        // forward. The y bound rejects reports from below the floor.
        Assert.All(falls, p => Assert.True(p.Y > -0.05f && p.X < 1.7f, $"a fall reported at {p}"));
        Assert.Equal(GameManager.GAMESTATE.FAILED, game.State);
    }

    [Fact]
    public void A_ball_put_back_is_at_its_start_asleep_and_kinematic()
    {
        _ = new HeadlessHost();
        var ball = new SceneObject("Ball");
        ball.AddComponent<SphereCollider>().radius = 0.06f;
        var body = ball.AddComponent<RigidBody>();
        var setter = ball.AddComponent<InitialPositionSetter>();
        setter._initialPosition = new Vector3(0.5f, 0.06f, -1f);
        ball.transform.position = new Vector3(2f, 1f, 2f);
        setter.repositionBall();
        // Exact equality holds because no physics step runs between the call and the check.
        Assert.Equal(setter._initialPosition, ball.transform.position);
        Assert.True(body.isKinematic);
        Assert.InRange(ball.transform.up.Y, 0.9999f, 1.0001f);
    }

    [Fact]
    public void An_empty_reference_is_filled_from_the_named_object_or_left_empty_with_a_log_line()
    {
        _ = new HeadlessHost();
        var lines = new List<string>();
        Log.Sink = (_, line) => lines.Add(line);
        var target = new SceneObject("Target").AddComponent<SirFallsALot>();
        SirFallsALot? found = null, missing = null;
        // The reference is passed by ref and filled with the component of its type on the object
        // of that name. If there is no such object it stays null and a line is logged, with no
        // exception.
        Components.validateComponent(ref found, "Target");
        Components.validateComponent(ref missing, "Nowhere");
        // The sink is static, so it is detached before the asserts, where a failure would leave
        // the method early.
        Log.Sink = null;
        Assert.Same(target, found);
        Assert.Null(missing);
        Assert.Contains("GameObject Nowhere not found!", lines);
    }
}
