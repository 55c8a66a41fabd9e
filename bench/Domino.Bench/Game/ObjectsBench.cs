/*
 * Runs one 200-domino chain under three settings to show what moving obstacles and reacting props
 * add to a frame. Stage builds the same chain, gates and trains each time and swaps the obstacles
 * and props by Setting. Play settles the stage, launches the chain, starts the movers through
 * SetGoing and steps until the game leaves PLAY or 30 s have passed. What the props did is read in
 * two ways: shaking trees during the run, and the lasting changes by Reacted after it.
 */
using System.Numerics;
using Domino.Engine.Physics;
using Domino.Game;
using R3;

namespace Domino.Bench;

/// <summary>A chain running while two trains cross the floor, four obstacles move and ten props beside the chain react to it, against the same stage with the props static, and with everything standing still.</summary>
/// <remarks>The gates are opened and the obstacles set going by the benchmark at the launch, so every run plays the same chain; the props are set off by the chain itself.</remarks>
public static class ObjectsBench
{
    private const int Count = 200;
    private const float MaxSeconds = 30f;
    private const float SettleSeconds = 1f;
    private static readonly Vector3 ChainStart = new(-1.25f, 0f, -2.13f);

    /// <summary>Where the four obstacles stand, clear of the chain and the tracks.</summary>
    private static readonly Vector2[] ObstacleSpots = [new(-1f, 0.2f), new(-0.3f, 0.2f), new(0.4f, 0.2f), new(1.1f, 0.2f)];
    /// <summary>
    /// Matched to ObstacleSpots by index, so the two arrays have to keep the same length and order.
    /// </summary>
    private static readonly OBJ_TYPE[] Movers = [OBJ_TYPE.HorizontalMoveObs, OBJ_TYPE.PoppingObs, OBJ_TYPE.Rot0, OBJ_TYPE.RollingBall];

    /// <summary>Ten reacting props between the chain's rows (0.43 apart from z -2.13), each with a static stand-in of about its size; the arches straddle a row.</summary>
    private static readonly (OBJ_TYPE reacting, OBJ_TYPE stand, float x, float z, float yaw)[] Props =
    [
        (OBJ_TYPE.SnowMan, OBJ_TYPE.SnowRock1, -0.9f, -1.915f, 0f),
        (OBJ_TYPE.Tree1, OBJ_TYPE.SIGNPOST, 0.3f, -1.915f, 0f),
        (OBJ_TYPE.Arch1, OBJ_TYPE.Grass1, -0.3f, -1.7f, 90f),
        (OBJ_TYPE.Lamp1, OBJ_TYPE.SIGNPOST, 0.9f, -1.49f, 0f),
        (OBJ_TYPE.Campfire1, OBJ_TYPE.Box, -0.2f, -1.49f, 0f),
        (OBJ_TYPE.SnowMan, OBJ_TYPE.SnowRock1, 0.6f, -1.065f, 0f),
        (OBJ_TYPE.TREE2, OBJ_TYPE.SIGNPOST, -0.8f, -1.065f, 0f),
        (OBJ_TYPE.DesertArch, OBJ_TYPE.Grass1, 0.1f, -0.85f, 90f),
        (OBJ_TYPE.LAMP2, OBJ_TYPE.SIGNPOST, -0.5f, -0.64f, 0f),
        (OBJ_TYPE.Campfire1, OBJ_TYPE.Box, 0.9f, -0.64f, 0f),
    ];

    private enum Setting { Live, PropsStatic, Standing }

    public static void Run()
    {
        // A silent run of the fullest setting first, so that compiling its code doesn't weigh on
        // the first printed figure.
        Play(Setting.Live, print: false);
        Console.WriteLine($"objects: {Count} dominoes in rows of 38 joined by half turns, two gates with trains of two wagons " +
            $"(6 s runs), a sliding block, a popping block, a turnstile, a rolling ball and ten props beside the chain " +
            "(two snowmen, two trees, two lamps, two camp fires, two arches); 60 frames/s, physics on all cores");
        Console.WriteLine("  live: the gates opened, the turnstile spun and the ball rolled at the launch, the props set off by the chain; " +
            "props static: the same with a static stand-in for each prop; standing: crates for the obstacles, the gates left shut, the stand-ins");
        foreach (var setting in Enum.GetValues<Setting>()) Play(setting, print: true);
    }

    private static TextResource Stage(Setting setting)
    {
        var path = Serpentine.Walk(Count, ChainStart);
        var last = path[^1];
        float heading = last.yaw * MathF.PI / 180f;
        // A step of 0.12 along the last piece's heading: at yaw 270 the sine is -1 and the cosine
        // 0, so the goal lies towards -x.
        var goal = last.position + 0.12f * new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        var stage = new BenchStage()
            .Add(OBJ_TYPE.START_POS, ChainStart.X - 0.2f, ChainStart.Z)
            .Dominoes(path)
            .Add(OBJ_TYPE.GOAL_OBJ, goal.X, goal.Z)
            .Add(OBJ_TYPE.CrossingGate, 1.3f, 0.8f, parameters: 1)
            .Add(OBJ_TYPE.Train0, -0.6f, 1.1f, parameters: new TrainParameters(1.2f, 1.1f, 6f, 2, 1).Encode())
            .Add(OBJ_TYPE.CrossingGate, -1.3f, 2.1f, yaw: 180f, parameters: 2)
            .Add(OBJ_TYPE.Train0, 0.6f, 1.8f, yaw: 180f, parameters: new TrainParameters(-1.2f, 1.8f, 6f, 2, 2).Encode());
        // Boxes take the same spots as the obstacles in the standing stage, so the number of
        // placed objects is equal in all three settings.
        for (int i = 0; i < ObstacleSpots.Length; i++)
            stage.Add(setting == Setting.Standing ? OBJ_TYPE.Box : Movers[i], ObstacleSpots[i].X, ObstacleSpots[i].Y);
        foreach (var (reacting, stand, x, z, yaw) in Props)
            stage.Add(setting == Setting.Live ? reacting : stand, x, z, yaw);
        return stage.Text("objects.json");
    }

    private static void Play(Setting setting, bool print)
    {
        using var game = new BenchGame([Stage(setting)]);
        // Settling comes before the subscription and the launch, so anything that falls over in
        // this second is not counted as part of the chain.
        game.Host.RunSeconds(SettleSeconds);
        int falls = 0;
        using var watch = game.Loader.onFall.Subscribe(_ => falls++);
        GameManager.setGameState(GameManager.GAMESTATE.PLAY);
        game.Loader.launchPlacedChain();
        // Done before the sections are made, so the pushes themselves are not measured, only the
        // motion they cause from the first frame on.
        if (setting != Setting.Standing) SetGoing(game);
        var sections = game.Sections();
        var clock = game.Host.World.Clock;
        double launchedAt = clock.time;
        int peakAwake = 0;
        // The trees are looked up once, as the stage isn't rebuilt during the run, and this keeps
        // the search out of the loop.
        var trees = game.Loader.sceneObject.GetComponentsInChildren<TreeFaliage>();
        var shaken = new HashSet<TreeFaliage>();
        while (GameManager.state == GameManager.GAMESTATE.PLAY && clock.time - launchedAt < MaxSeconds)
        {
            sections.Step();
            peakAwake = Math.Max(peakAwake, game.Host.World.Physics.awakeBodyCount);
            // Shaking can be over by the end of the run, so it is checked after every frame. The
            // set counts a tree once however many frames it shakes.
            for (int i = 0; i < trees.Count; i++)
                if (trees[i].isShaking) shaken.Add(trees[i]);
        }
        // Checked before the early return, so a failure in the silent warm-up run also stops the
        // benchmark.
        game.ThrowIfFailed();
        if (!print) return;
        Console.WriteLine($"  {Name(setting)}: {sections.frames} frames to {GameManager.state}, {falls} falls, " +
            $"{game.Host.World.Physics.bodyCount} bodies, at most {peakAwake} awake, {Reacted(game) + shaken.Count} of {Props.Length} props set off");
        sections.Print("    ", milliseconds: true);
    }

    private static string Name(Setting setting) => setting switch
    {
        Setting.Live => "live",
        Setting.PropsStatic => "props static",
        _ => "standing",
    };

    /// <summary>Props the chain left broken, lit or burst.</summary>
    private static int Reacted(BenchGame game)
    {
        // Looks at states that last to the end of the run, unlike shaking. The three counts are
        // simply added, so the total compares with the number of props only as long as a prop
        // carries just one of these components.
        var root = game.Loader.sceneObject;
        return root.GetComponentsInChildren<BreakRigidbodies>().Count(b => b.isBroken)
            + root.GetComponentsInChildren<LitFire>().Count(f => f.isLit)
            + root.GetComponentsInChildren<EmitParticleOnce>().Count(e => e.hasActivated);
    }

    private static void SetGoing(BenchGame game)
    {
        // Placed objects that match no case are passed over, among them the dominoes, the trains
        // and the sliding and popping blocks, which get no push from here.
        foreach (var placed in game.Loader.placement.placements)
        {
            switch (placed)
            {
                // The gate must have its arm by now, since a missing one throws here. That holds
                // for the turnstile's hinge and the rigid bodies below too.
                case CrossingGate gate: gate.arm!.interact(); break;
                case Rotary turnstile:
                    var arm = turnstile.hingeRoot!.sceneObject.GetComponent<RigidBody>()!;
                    // The push along +z acts 0.15 to the side of the arm's position, which is what
                    // turns it. The offset (0.15, 0.1, 0) crossed with (0, 0, 1) gives (0.1,
                    // -0.15, 0), so the larger part of the turn is about the y axis.
                    arm.AddForceAtPosition(new Vector3(0f, 0f, 1f), arm.position + new Vector3(0.15f, 0.1f, 0f), ForceMode.VelocityChange);
                    break;
                case RollingBall ball:
                    ball.sceneObject.GetComponent<RigidBody>()!.AddForce(new Vector3(-0.6f, 0f, 0.4f), ForceMode.VelocityChange);
                    break;
            }
        }
    }
}
