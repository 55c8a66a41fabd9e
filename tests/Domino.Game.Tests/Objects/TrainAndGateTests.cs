/*
 * Opens a gate in a game built from a stage description, then checks what its train, arm and fail
 * countdown do. Each test builds its own game, opens the gate either with a running chain or by
 * calling interact on the arm, lets simulated time pass and reads the placed objects.
 * WinningCondition.FAIL_COUNTDOWN is static, so the tests that judge it set it just before the
 * gate is opened. A countdown still at that value is their sign that no train was sent.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Objects;

/// <summary>Crossings played through the real scene and physics: the chain opens the gate, the gate sends the train.</summary>
public class TrainAndGateTests
{
    private const float CountdownHeld = 10f;

    /// <summary>
    /// Map points are two-dimensional: their Y becomes the world's Z, and the floor lies at height
    /// 0.
    /// </summary>
    private static readonly Vector3 TrainStart = new(RailStage.TrainAt.X, 0f, RailStage.TrainAt.Y);
    private static readonly Vector3 TrainEnd = new(RailStage.Run.destinationX, 0f, RailStage.Run.destinationZ);

    /// <summary>Launches the stage's own chain with the countdown held, so that only a train changes it.</summary>
    private static void LaunchWithCountdownHeld(GameHarness game)
    {
        setGameState(GAMESTATE.PLAY);
        game.Loader.launchPlacedChain();
        // The countdown is written after the launch and the reset, so that neither can replace the
        // held value.
        SceneQueries.FindAny<WinningCondition>(game).reset();
        WinningCondition.FAIL_COUNTDOWN = CountdownHeld;
    }

    /// <summary>
    /// The tolerance is a straight-line distance in world units, not a limit for each axis.
    /// </summary>
    private static void AssertAt(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was at {actual}");

    [Fact]
    public void A_chain_run_into_the_gate_lifts_the_arm_once_and_sends_the_train_for_eight_tenths_of_its_run_time_more()
    {
        using var game = PlacedObjects.Build(StageBuilder.Basic().Gate().Train(RailStage.Run).ChainIntoGate());
        var train = game.Placed<Train>();
        var arm = game.Arm();
        Assert.False(arm.isOpen);
        LaunchWithCountdownHeld(game);

        Assert.True(game.Host.RunUntil(() => arm.isOpen, 10f), "the chain never opened the gate");
        // A departing train adds a share of its run time to the countdown. With the share of 0.8
        // that the test's name gives, a 2 second run would make 10 + 1.6 = 11.6.
        float expected = CountdownHeld + RailStage.Run.duration * Train.CountdownShare;
        Assert.Equal(expected, WinningCondition.FAIL_COUNTDOWN);
        Assert.Contains(GameSounds.Gate, game.World.Audio.played);
        Assert.True(train.Engine().isPlaying, "the engine is silent");

        // The extra half second lets the train finish its run before its resting place is
        // measured.
        game.RunSeconds(RailStage.Run.duration + 0.5f);

        AssertAt(TrainEnd, train.transform.position);
        Assert.Equal(Train.EngineVolume, train.Engine().volume);
        var wagons = train.GetComponentsInChildrenOf<TrainTail>();
        Assert.Equal(2, wagons.Count);
        // Wagons trail the engine by fixed distances along X, 1.015 and 1.605, so they stand 0.59
        // apart. The subtraction holds only for a run that ends heading toward positive X.
        AssertAt(TrainEnd - new Vector3(1.015f, 0f, 0f), wagons[0].transform.position);
        AssertAt(TrainEnd - new Vector3(1.605f, 0f, 0f), wagons[1].transform.position);
        // The same value a whole run later shows that the extra time was granted once, not again
        // while the train moved.
        Assert.Equal(expected, WinningCondition.FAIL_COUNTDOWN);
        Assert.Equal(91f, arm.transform.localEulerAngles.Z, 0.5f);
    }

    [Fact]
    public void A_train_crossing_a_standing_chain_knocks_it_over_with_its_engine_and_with_its_wagons()
    {
        // The engine starts at x 0.3: the line at x -0.3 is reached by the first wagon only.
        var run = RailStage.Run with { destinationX = 1.5f, duration = 1.5f };
        var stage = StageBuilder.Basic().Gate(at: new Vector2(1.3f, -0.6f)).Train(run, at: new Vector2(0.3f, 0.6f))
            .DominoLine(new Vector2(-0.3f, 0.3f), new Vector2(-0.3f, 0.9f))
            .DominoLine(new Vector2(1f, 0.3f), new Vector2(1f, 0.9f));
        using var game = PlacedObjects.Build(stage);
        var dominoes = game.Loader.placement.placements.OfType<Domino>().ToList();
        // Pieces standing where the train's 0.3 wide body passes, in the wagons' line and in the engine's.
        var inPath = dominoes.Where(d => MathF.Abs(d.transform.position.Z - 0.6f) < 0.15f).ToList();
        var wagonsOnly = inPath.Where(d => d.transform.position.X < 0f).ToList();
        // Assert.All passes on an empty list, so these counts make sure that four pieces really
        // stand in the way on each line before their fall is judged.
        Assert.Equal(4, wagonsOnly.Count);
        Assert.Equal(8, inPath.Count);
        // Half a second of physics with the gate shut shows that the pieces stand by themselves,
        // so a later fall is the train's doing. The Y of the up vector is the cosine of the tilt:
        // 0.99 allows about 8 degrees, and below 0.7 means more than about 45.
        game.RunSeconds(0.5f);
        Assert.All(dominoes, d => Assert.True(d.transform.up.Y > 0.99f));

        game.Arm().interact();
        game.RunSeconds(run.duration + 1f);

        Assert.All(inPath, d => Assert.True(d.transform.up.Y < 0.7f, $"{d.name} stands at {d.transform.position}"));
    }

    [Fact]
    public void A_rebuild_closes_the_arm_at_once_stops_the_run_and_links_the_train_again()
    {
        using var game = PlacedObjects.Build(StageBuilder.Basic().Gate().Train(RailStage.Run));
        game.Arm().interact();
        game.RunSeconds(1f);
        var moved = game.Placed<Train>().transform.position;
        // Without this the rebuild could pass by resetting a train that had not yet moved.
        Assert.True(moved.X > TrainStart.X + 0.3f, $"the train had not left: {moved}");

        game.Rebuild();

        // Arm and train are looked up again, because the rebuild need not keep the objects found
        // before it.
        var arm = game.Arm();
        Assert.False(arm.isOpen);
        Assert.Equal(0f, arm.transform.localEulerAngles.Z, 0.01f);
        var train = game.Placed<Train>();
        // A run that outlived the rebuild would carry the train away during this second.
        game.RunSeconds(1f);
        AssertAt(TrainStart, train.transform.position, 0.001f);
        Assert.False(train.Engine().isPlaying);

        // Opening the gate a second time proves the link: the train must make its whole run from
        // the start again.
        arm.interact();
        game.RunSeconds(RailStage.Run.duration + 0.5f);
        AssertAt(TrainEnd, train.transform.position);
    }

    [Fact]
    public void With_the_sound_switched_off_the_train_runs_without_its_engine()
    {
        using var game = PlacedObjects.Build(StageBuilder.Basic().Gate().Train(RailStage.Run));
        // The switch is static and is set after the build but before the gate opens, the moment at
        // which the engine would start.
        SoundToggle.isOn = false;

        game.Arm().interact();
        game.RunSeconds(1f);

        var train = game.Placed<Train>();
        Assert.False(train.Engine().isPlaying);
        Assert.True(train.transform.position.X > TrainStart.X + 0.3f);
    }

    public static TheoryData<string> BadCrossings => new() { "train keyed to no gate", "gate without a train", "train that runs no time" };

    [Theory]
    [MemberData(nameof(BadCrossings))]
    public void A_crossing_that_cannot_send_its_train_still_lifts_its_arm_and_moves_nothing_else(string crossing)
    {
        // The last arm also serves "train that runs no time", which starts as a sound crossing and
        // loses its duration after the build.
        var stage = crossing switch
        {
            "train keyed to no gate" => StageBuilder.Basic().Gate().Train(RailStage.Run with { gateID = RailStage.Key + 1 }),
            "gate without a train" => StageBuilder.Basic().Gate(),
            _ => StageBuilder.Basic().Gate().Train(RailStage.Run),
        };
        using var game = PlacedObjects.Build(stage);
        // Null for the gate without a train, which is why the position check below is conditional.
        var train = game.Loader.placement.placements.OfType<Train>().FirstOrDefault();
        // A file cannot store a run shorter than half a second; the editor's train tool can set one of none.
        if (crossing == "train that runs no time") train!.duration = 0f;
        WinningCondition.FAIL_COUNTDOWN = CountdownHeld;

        game.Arm().interact();
        game.RunSeconds(3f);

        Assert.True(game.Arm().isOpen);
        Assert.Contains(GameSounds.Gate, game.World.Audio.played);
        Assert.Equal(CountdownHeld, WinningCondition.FAIL_COUNTDOWN);
        if (train != null) AssertAt(TrainStart, train.transform.position, 0.001f);
        Assert.DoesNotContain(game.Logs, line => line.StartsWith("Error"));
    }

    [Fact]
    public void A_gate_without_a_train_sends_none_even_when_its_pooled_self_was_linked_in_the_stage_before()
    {
        var linked = StageBuilder.Basic().Gate().Train(RailStage.Run).Text("00.json");
        var alone = StageBuilder.Basic().Gate().Text("01.json");
        using var game = new GameHarness(stages: [linked, alone]);
        game.WaitForStage();
        var firstTrain = game.Placed<Train>();
        var firstGate = game.Placed<CrossingGate>();

        // The load is asked for again on every step until it reports success, for at most one
        // second.
        Assert.True(game.Host.RunUntil(() => game.Loader.loadStage(1, true), 1f));
        // The test depends on the pool handing back the very same gate; with a fresh one, a link
        // left over from the first stage could not show.
        Assert.Same(firstGate, game.Placed<CrossingGate>());
        WinningCondition.FAIL_COUNTDOWN = CountdownHeld;
        game.Arm().interact();
        game.RunSeconds(1f);

        Assert.Equal(CountdownHeld, WinningCondition.FAIL_COUNTDOWN);
        // The train of the first stage must stay inactive: a leftover link would lengthen the
        // countdown or wake it.
        Assert.False(firstTrain.sceneObject.activeSelf);
    }
}
