using System.Numerics;
using Domino.Engine.Physics;
using Domino.Game;
using R3;

namespace Domino.Bench;

/// <summary>A chain running while two trains cross the floor and four obstacles move, against the same stage with all of them standing still.</summary>
/// <remarks>The gates are opened and the obstacles set going by the benchmark at the launch, so both runs play the same chain.</remarks>
public static class ObjectsBench
{
    private const int Count = 200;
    private const float MaxSeconds = 30f;
    private const float SettleSeconds = 1f;
    private static readonly Vector3 ChainStart = new(-1.25f, 0f, -2.13f);

    /// <summary>Where the four obstacles stand, clear of the chain and the tracks.</summary>
    private static readonly Vector2[] ObstacleSpots = [new(-1f, 0.2f), new(-0.3f, 0.2f), new(0.4f, 0.2f), new(1.1f, 0.2f)];
    private static readonly OBJ_TYPE[] Movers = [OBJ_TYPE.HorizontalMoveObs, OBJ_TYPE.PoppingObs, OBJ_TYPE.Rot0, OBJ_TYPE.RollingBall];

    public static void Run()
    {
        Play(moving: true, print: false);
        Console.WriteLine($"objects: {Count} dominoes in rows of 38 joined by half turns, two gates with trains of two wagons " +
            $"(6 s runs), a sliding block, a popping block, a turnstile and a rolling ball; 60 frames/s, physics on all cores");
        Console.WriteLine("  moving: the gates opened, the turnstile spun and the ball rolled at the launch; standing: crates in the obstacles' places, the gates left shut");
        foreach (bool moving in new[] { true, false }) Play(moving, print: true);
    }

    private static TextResource Stage(bool moving)
    {
        var path = Serpentine.Walk(Count, ChainStart);
        var last = path[^1];
        float heading = last.yaw * MathF.PI / 180f;
        var goal = last.position + 0.12f * new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
        var stage = new BenchStage()
            .Add(OBJ_TYPE.START_POS, ChainStart.X - 0.2f, ChainStart.Z)
            .Dominoes(path)
            .Add(OBJ_TYPE.GOAL_OBJ, goal.X, goal.Z)
            .Add(OBJ_TYPE.CrossingGate, 1.3f, 0.8f, parameters: 1)
            .Add(OBJ_TYPE.Train0, -0.6f, 1.1f, parameters: new TrainParameters(1.2f, 1.1f, 6f, 2, 1).Encode())
            .Add(OBJ_TYPE.CrossingGate, -1.3f, 2.1f, yaw: 180f, parameters: 2)
            .Add(OBJ_TYPE.Train0, 0.6f, 1.8f, yaw: 180f, parameters: new TrainParameters(-1.2f, 1.8f, 6f, 2, 2).Encode());
        for (int i = 0; i < ObstacleSpots.Length; i++)
            stage.Add(moving ? Movers[i] : OBJ_TYPE.Box, ObstacleSpots[i].X, ObstacleSpots[i].Y);
        return stage.Text("objects.json");
    }

    private static void Play(bool moving, bool print)
    {
        using var game = new BenchGame([Stage(moving)]);
        game.Host.RunSeconds(SettleSeconds);
        int falls = 0;
        using var watch = game.Loader.onFall.Subscribe(_ => falls++);
        GameManager.setGameState(GameManager.GAMESTATE.PLAY);
        game.Loader.launchPlacedChain();
        if (moving) SetGoing(game);
        var sections = game.Sections();
        var clock = game.Host.World.Clock;
        double launchedAt = clock.time;
        int peakAwake = 0;
        while (GameManager.state == GameManager.GAMESTATE.PLAY && clock.time - launchedAt < MaxSeconds)
        {
            sections.Step();
            peakAwake = Math.Max(peakAwake, game.Host.World.Physics.awakeBodyCount);
        }
        game.ThrowIfFailed();
        if (!print) return;
        Console.WriteLine($"  {(moving ? "moving" : "standing")}: {sections.frames} frames to {GameManager.state}, {falls} falls, " +
            $"{game.Host.World.Physics.bodyCount} bodies, at most {peakAwake} awake");
        sections.Print("    ", milliseconds: true);
    }

    private static void SetGoing(BenchGame game)
    {
        foreach (var placed in game.Loader.placement.placements)
        {
            switch (placed)
            {
                case CrossingGate gate: gate.arm!.interact(); break;
                case Rotary turnstile:
                    var arm = turnstile.hingeRoot!.sceneObject.GetComponent<RigidBody>()!;
                    arm.AddForceAtPosition(new Vector3(0f, 0f, 1f), arm.position + new Vector3(0.15f, 0.1f, 0f), ForceMode.VelocityChange);
                    break;
                case RollingBall ball:
                    ball.sceneObject.GetComponent<RigidBody>()!.AddForce(new Vector3(-0.6f, 0f, 0.4f), ForceMode.VelocityChange);
                    break;
            }
        }
    }
}
