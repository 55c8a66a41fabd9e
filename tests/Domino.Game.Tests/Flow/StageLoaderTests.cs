/*
 * Runs the whole game headless with stages made by StageBuilder and checks how they are loaded,
 * built, reused and refused. A stage text is first preloaded into a buffer, then the loader takes
 * objects from one pool per kind, puts them in placement slots and parents them to itself;
 * cleaning up sends them back. Most tests call WaitForStage before they look, because building
 * takes several frames. Broken stages are passed over with one error each, and a notice appears
 * when none is left.
 */
using System.Numerics;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Flow;

public class StageLoaderTests
{
    private static TextResource[] Stages(params StageBuilder[] stages) =>
        stages.Select((s, i) => s.Text($"{i:00}.json")).ToArray();

    /// <summary>
    /// The count includes the start and the goal that the basic stage already has, so WithProps(5)
    /// adds three trees. A count below 2 still gives those two objects.
    /// </summary>
    private static StageBuilder WithProps(int count)
    {
        var stage = StageBuilder.Basic();
        for (int i = 0; i < count - 2; i++) stage.Add(OBJ_TYPE.Tree1, -1f + 0.05f * i, 0f);
        return stage;
    }

    [Fact]
    public void The_game_leaves_loading_once_every_pool_exists_and_builds_the_saved_stage()
    {
        using var game = new GameHarness(stages: Stages(WithProps(5), WithProps(7)), stage: 1);
        // One pool for each of the 96 kinds, there even before the stage is built.
        Assert.Equal(96, StageAssetManagement.instance!.poolCount);
        game.WaitForStage();
        Assert.Equal(1, game.Loader.stageNumber);
        Assert.Equal(7, game.Loader.placement.placedCount);
        Assert.All(game.Loader.placement.placements.Take(7), p => Assert.Same(game.Loader.transform, p!.transform.parent));
    }

    /// <summary>
    /// 7 % 3 is 1. For -1 the remainder in C# is -1, so it has to be brought back into range to
    /// give 2, the last stage.
    /// </summary>
    [Fact]
    public void Stage_numbers_beyond_the_count_wrap()
    {
        using var game = new GameHarness(stages: Stages(WithProps(2), WithProps(3), WithProps(4)));
        Assert.Equal("01.json", StageAssetManagement.instance!.loadStageData(7).name);
        Assert.Equal("02.json", StageAssetManagement.instance!.loadStageData(-1).name);
    }

    /// <summary>
    /// The counts are taken after the first build, so any object made or left behind by a rebuild
    /// shows up as a difference, even one in a thousand.
    /// </summary>
    [Fact]
    public void Rebuilding_a_stage_a_thousand_times_reuses_the_same_objects()
    {
        var stage = WithProps(12).Add(OBJ_TYPE.CrossingGate, 0.5f, 0f, 0, 0, 4).Add(OBJ_TYPE.Train0, -1f, 0.5f, 0, 0, 1000, 500, 2000, 3, 4);
        using var game = new GameHarness(stages: Stages(stage));
        game.WaitForStage();
        var pools = StageAssetManagement.instance!.pools.Values;
        int made = pools.Sum(p => p.createdCount);
        int live = game.World.Scenes.persistentScene.rootObjects.Count;
        for (int i = 0; i < 1000; i++) game.Loader.instantiateLoadedStage();
        game.Step();
        Assert.Equal(made, pools.Sum(p => p.createdCount));
        Assert.Equal(live, game.World.Scenes.persistentScene.rootObjects.Count);
        // Twelve props, the gate and the train, and three wagons: wagons take slots of their own.
        Assert.Equal(12 + 2 + 3, game.Loader.placement.placedCount);
        Assert.Equal(3, game.Loader.GetComponentsInChildrenOf<TrainTail>().Count);
    }

    [Fact]
    public void The_splash_makes_the_first_stage_s_pieces_and_the_build_after_it_makes_none()
    {
        using var game = new GameHarness(stages: Stages(WithProps(9)), splash: true);
        // Still within the splash, and the pieces exist already: seven trees, the start and the
        // goal.
        game.RunSeconds(1.5f);
        var pools = StageAssetManagement.instance!.pools;
        var trees = pools[OBJ_TYPE.Tree1];
        int made = pools.Values.Sum(p => p.createdCount);
        Assert.Equal(9, made);

        game.RunSeconds(0.7f);
        game.WaitForStage();

        // The same pool and the same total show that the build used the pieces made earlier
        // instead of starting afresh.
        Assert.Same(trees, pools[OBJ_TYPE.Tree1]);
        Assert.Equal(made, pools.Values.Sum(p => p.createdCount));
        Assert.Equal(9, game.Loader.placement.placedCount);
    }

    /// <summary>
    /// The numbers after the height are destination x and z, run time, wagons and key, with lengths
    /// and time in thousandths. 2000 therefore becomes 2.5 seconds, the stored time plus a half.
    /// </summary>
    [Fact]
    public void A_train_gets_its_wagons_behind_it_and_its_settings_from_the_file()
    {
        var stage = StageBuilder.Basic().Add(OBJ_TYPE.Train0, 0.2f, 0.3f, 0, 0.05f, 1500, -2000, 2000, 3, 7);
        using var game = new GameHarness(stages: Stages(stage));
        game.WaitForStage();
        var placed = game.Loader.placement.placements;
        // Start and goal fill slots 0 and 1, the three wagons 2 to 4, and the train comes after
        // its wagons in slot 5.
        var train = Assert.IsType<Train>(placed[5]);
        // The train stands at x 0.2; the first wagon is 1.215 behind it and each further one 0.59
        // more.
        Assert.Equal(new[] { -1.015f, -1.605f, -2.195f }, placed.Skip(2).Take(3).Select(w => MathF.Round(w!.transform.localPosition.X, 3)));
        Assert.All(placed.Skip(2).Take(3), w => Assert.IsType<TrainTail>(w));
        Assert.True(Vector3.Distance(new Vector3(1.5f, 0.05f, -2f), train.destination) < 1e-5f);
        Assert.Equal(2.5f, train.duration, 4);
        Assert.Equal(7, train.gateID);
    }

    /// <summary>
    /// A second train with key 3 is there so that linking the gate to just any train would fail.
    /// Both orders matter because the partner may not exist yet when the first of the two is
    /// placed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gate_and_a_train_with_one_key_are_linked_whichever_comes_first(bool gateFirst)
    {
        var stage = StageBuilder.Basic();
        void Gate() => stage.Add(OBJ_TYPE.CrossingGate, 0.5f, 0f, 0, 0, 9);
        void TrainOf(int key) => stage.Add(OBJ_TYPE.Train0, -1f, 0.5f, 0, 0, 1000, 500, 0, 0, key);
        if (gateFirst) { Gate(); TrainOf(9); TrainOf(3); }
        else { TrainOf(3); TrainOf(9); Gate(); }
        using var game = new GameHarness(stages: Stages(stage));
        game.WaitForStage();
        var gate = game.Loader.placement.placements.OfType<CrossingGate>().Single();
        var trains = game.Loader.placement.placements.OfType<Train>().ToList();
        Assert.Same(trains.Single(t => t.gateID == 9), gate.linkedTrain);
    }

    /// <summary>
    /// The slot list grows to the largest stage built, 30 here, and does not shrink. Code that
    /// walks it must expect null behind the objects of a smaller stage.
    /// </summary>
    [Fact]
    public void Later_builds_reuse_earlier_slots_and_leave_the_rest_empty()
    {
        using var game = new GameHarness(stages: Stages(WithProps(30), WithProps(20), WithProps(25)));
        game.WaitForStage();
        foreach (var (stage, count) in new[] { (1, 20), (2, 25) })
        {
            // The first call finds the stage missing from the buffer and returns false; the second
            // can build it.
            Assert.False(game.Loader.loadStage(stage, true));
            Assert.True(game.Loader.loadStage(stage, true));
            var slots = game.Loader.placement.placements;
            Assert.Equal(30, slots.Count);
            Assert.All(slots.Take(count), s => Assert.NotNull(s));
            Assert.All(slots.Skip(count), s => Assert.Null(s));
        }
    }

    [Fact]
    public void Clean_up_sends_every_object_back_inactive_and_unparented()
    {
        using var game = new GameHarness(stages: Stages(WithProps(6)));
        game.WaitForStage();
        // Copied so that the checks still reach the objects, whatever cleaning up does to the
        // slots.
        var placed = game.Loader.placement.placements.ToList();
        game.Loader.cleanUp();
        Assert.All(placed, p => Assert.False(p!.sceneObject.activeSelf));
        Assert.All(placed, p => Assert.Null(p!.transform.parent));
        Assert.Equal(0, game.Loader.transform.childCount);
    }

    /// <summary>
    /// Objects waiting in a pool have no parent in the game scene and must not be destroyed when it
    /// is loaded again, or the next build would be handed dead ones.
    /// </summary>
    [Fact]
    public void Objects_waiting_in_their_pools_survive_a_restart_of_the_game_scene()
    {
        using var game = new GameHarness(stages: Stages(WithProps(6)));
        game.WaitForStage();
        game.Loader.cleanUp();
        game.World.Scenes.LoadScene(game.World.Scenes.activeScene.buildIndex);
        game.Step();
        game.Loader.instantiateLoadedStage();
        Assert.Equal(6, game.Loader.placement.placedCount);
        Assert.All(game.Loader.placement.placements.Take(6), p => Assert.False(p!.sceneObject.destroyed));
        Assert.All(game.Loader.placement.placements.Take(6), p => Assert.True(p!.sceneObject.activeInHierarchy));
    }

    /// <summary>
    /// A stage with no drawings could not be played, so both the limit and the number left are
    /// raised to 1.
    /// </summary>
    [Fact]
    public void A_stage_allowing_no_drawings_allows_one()
    {
        using var game = new GameHarness(stages: Stages(StageBuilder.Basic().Drawings(0)));
        game.WaitForStage();
        Assert.Equal(1, DragPointsRecorder.CURRENT_DRAG_COUNT);
        Assert.Equal(1, DragPointsRecorder.MAX_DRAG_COUNT);
    }

    /// <summary>
    /// In turn: no JSON at all, a kind one past the last number 95, a start with no goal, a single
    /// object of kind 72 with no start, and a train with four of its five parameters.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"data\":[{\"type\":96,\"position\":{\"x\":0,\"y\":0,\"z\":0},\"rotation\":{\"x\":0,\"y\":0,\"z\":0},\"parameters\":[]}]}")]
    [InlineData("{\"data\":[{\"type\":71,\"position\":{\"x\":0,\"y\":0,\"z\":0},\"rotation\":{\"x\":0,\"y\":0,\"z\":0},\"parameters\":[]}]}")]
    [InlineData("{\"data\":[{\"type\":72,\"position\":{\"x\":0,\"y\":0,\"z\":0},\"rotation\":{\"x\":0,\"y\":0,\"z\":0},\"parameters\":[]}]}")]
    [InlineData("{\"data\":[{\"type\":25,\"position\":{\"x\":0,\"y\":0,\"z\":0},\"rotation\":{\"x\":0,\"y\":0,\"z\":0},\"parameters\":[1,2,3,4]}]}")]
    public void An_unreadable_stage_is_skipped_with_one_line_naming_it_and_the_next_stage_is_played(string broken)
    {
        var stages = new[] { new TextResource("00.json", broken), WithProps(4).Text("01.json") };
        using var game = new GameHarness(stages: stages);
        game.WaitForStage();
        Assert.Equal(1, game.Loader.stageNumber);
        // The manager must follow the skip as well; otherwise it would still point at the refused
        // stage while the loader plays the next.
        Assert.Equal(1, currentStage);
        Assert.Single(game.Logs, l => l.StartsWith("Error:") && l.Contains("00.json"));
    }

    /// <summary>
    /// The messages give the value as the file stores it, so z 40 reads as 40000. The box is
    /// data[2] because the start and the goal come before it.
    /// </summary>
    public static TheoryData<string, string> OutOfRange() => new()
    {
        { StageBuilder.Basic().Drawings(int.MaxValue).Text("00.json").text, "dragCount is 2147483647" },
        { StageBuilder.Basic().Add(OBJ_TYPE.Train0, 0f, 0f, 0, 0, 0, 0, 2000, 30000, 1).Text("00.json").text, "(wagons) is 30000" },
        { StageBuilder.Basic().Add(OBJ_TYPE.Train0, 0f, 0f, 0, 0, 0, 0, -5000, 1, 1).Text("00.json").text, "(run time) is -5000" },
        { StageBuilder.Basic().Add(OBJ_TYPE.Box, 0f, 40f).Text("00.json").text, "data[2].position.z is 40000" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_stage_with_a_number_out_of_range_is_skipped_with_one_line_naming_the_field_and_the_value(string text, string field)
    {
        using var game = new GameHarness(stages: [new TextResource("00.json", text), WithProps(4).Text("01.json")]);
        game.WaitForStage();
        Assert.Equal(1, game.Loader.stageNumber);
        var line = Assert.Single(game.Logs, l => l.StartsWith("Error:"));
        Assert.Contains("'00.json'", line);
        Assert.Contains(field, line);
    }

    /// <summary>
    /// Each stage must be tried once and no more. The log is counted after one second and again two
    /// seconds later, so a loader that kept going round the refused stages would be caught by its
    /// growing log.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void When_no_stage_can_be_read_loading_stops_and_a_notice_says_why(int count)
    {
        var stages = Enumerable.Range(0, count).Select(i => new TextResource($"{i:00}.json", "{\"dragCount\":-4}")).ToArray();
        using var game = new GameHarness(stages: stages);
        game.RunSeconds(1f);
        int linesAfterASecond = game.Logs.Count;
        game.RunSeconds(2f);

        Assert.Equal(linesAfterASecond, game.Logs.Count);
        // -1 means that no stage is loaded.
        Assert.Equal(-1, game.Loader.stageNumber);
        Assert.Equal(count, game.Logs.Count(l => l.StartsWith("Error:") && l.Contains("dragCount is -4")));
        string reason = SceneQueries.FindAny<NoStageNotice>(game).reason;
        // The notice quotes the first stage's fault; with more than one stage it opens with how
        // many were refused.
        Assert.Contains("Stage '00.json' cannot be read: dragCount is -4", reason);
        if (count > 1) Assert.StartsWith($"All {count} stages were refused.", reason);
    }

    [Fact]
    public void A_stage_not_yet_preloaded_is_refused_once_then_built()
    {
        using var game = new GameHarness(stages: Stages(WithProps(3), WithProps(4)));
        game.WaitForStage();
        // A false here is not a failure: it says the stage was not ready, and the same call
        // succeeds once the text is in the buffer.
        Assert.False(game.Loader.loadStage(1, true));
        Assert.True(game.Loader.loadStage(1, true));
        Assert.Equal(4, game.Loader.placement.placedCount);
        // -1 asks for the saved stage, which is no longer in the buffer either.
        Assert.False(game.Loader.loadStage(-1, false));
        Assert.True(game.Loader.loadStage(-1, false));
        Assert.Equal(0, game.Loader.stageNumber);
    }

    [Fact]
    public void Pools_refuse_objects_they_did_not_make_and_objects_already_returned()
    {
        using var game = new GameHarness(stages: Stages(WithProps(3)));
        var assets = StageAssetManagement.instance!;
        var tree = assets.getProp(OBJ_TYPE.Tree1)!;
        var pool = assets.pools[OBJ_TYPE.Tree1];
        assets.returnProp(tree);
        // The second return must be ignored. If the pool stored the tree twice, it would later
        // hand one object to two places.
        assets.returnProp(tree);
        Assert.Equal(1, pool.storedCount);
        // The type decides which pool a returned object goes to, so changing it sends the tree to
        // the bench pool, which must turn it away. The tree pool still holds it and gives it out
        // again.
        tree.type = OBJ_TYPE.Bench;
        var benchPool = assets.pools[OBJ_TYPE.Bench];
        assets.returnProp(tree);
        Assert.Equal(0, benchPool.storedCount);
        Assert.Same(tree, assets.getProp(OBJ_TYPE.Tree1));
    }
}
