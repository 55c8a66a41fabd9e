/*
 * Exercises the editor's train tools through pointer and keys: a long right press on a train sets
 * the static TrainIsSpecial.selectedTrain, and the keys and the train panel then act on that
 * selection. The tests follow its values into the live train, through the stage file and back, and
 * into the game. Gate linking and the play test depend on a key shared by gate and train.
 * SelectNewTrain and Select bring a test to the point where a train is chosen.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;
using Domino.Game.Editor;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Editor;

/// <summary>Choosing a train with the right button, tuning it with keys and the train panel, linking it to a gate, and its play-test.</summary>
public sealed class TrainToolTests
{
    /// <summary>
    /// How long the right button is held, passed to the driver's Press together with button 1.
    /// </summary>
    private const int LongPress = 40;

    [Fact]
    public void A_long_right_press_on_a_train_selects_it_with_its_label_and_panel_and_one_on_the_empty_floor_unselects()
    {
        using var editor = new EditorDriver();
        PlayModeTests.Spawn(editor, OBJ_TYPE.Train0, 0.49f, 0.49f);
        var train = (Train)editor.Editor.placed.Single();
        var marker = train.GetComponentsInChildrenOf<TrainIsSpecial>().Single();
        Assert.Equal(InstantiateDomino.TrainMarkerLayer, marker.sceneObject.layer);
        var panel = SceneQueries.FindAny<TrainEditor>(editor.Game);

        editor.Hover(0.5f, 0.5f);
        editor.Press(1, LongPress);

        Assert.Same(marker, TrainIsSpecial.selectedTrain);
        // The label is compared with its line breaks and indentation, so a change in the spacing
        // of the text fails here too.
        Assert.StartsWith("Start Pos(current): (0.5, 0.0, 0.5)\r\n                    End Pos: (0.0, 0.0, 0.0)\r\n", marker.desc!.text);
        Assert.Contains("Speed: 2\r\n                    Number of Trains: 0\r\n", marker.desc.text);
        Assert.Contains(marker.desc, editor.Game.World.Rendering.texts);
        Assert.True(panel.isShown);
        Assert.Equal("2", panel._duration!.text);

        // Nothing is placed at this point, so the same long press clears the static selection, the
        // label and the panel together.
        editor.Hover(-1f, -2f);
        editor.Press(1, LongPress);

        Assert.Null(TrainIsSpecial.selectedTrain);
        Assert.Equal("", marker.desc.text);
        Assert.False(panel.isShown);
    }

    [Fact]
    public void Keys_tune_the_selected_train_within_what_a_stage_file_can_hold()
    {
        using var editor = new EditorDriver();
        var train = SelectNewTrain(editor);

        editor.Key(KeyCode.F5);
        // F5 makes the train's present position its destination.
        PlacementTests.AssertNear(train.transform.position, train.destination);
        editor.Key(KeyCode.Period);
        Assert.Equal(2.05f, train.duration, 4);
        // From 2.05, forty steps of 0.05 would end at 0.05; the run time is expected to stop at
        // its minimum.
        for (int i = 0; i < 40; i++) editor.Key(KeyCode.Comma);
        Assert.Equal(TrainParameters.MinimumRunTime, train.duration, 4);
        // A new train has no wagons, and the count must stop at the limit however many presses
        // follow.
        for (int i = 0; i < 25; i++) editor.Key(KeyCode.Equals);
        Assert.Equal(StageLimits.MaxWagons, train.numberOfTails);
        editor.Key(KeyCode.KeypadMinus);
        Assert.Equal(StageLimits.MaxWagons - 1, train.numberOfTails);

        var from = train.transform.position;
        editor.HoldKey(KeyCode.F6, true);
        editor.Frame(30);
        editor.HoldKey(KeyCode.F6, false);
        // Thirty frames with F6 held move the train 1.5 along its own right, which is 0.05 a
        // frame. The tolerance of 0.06 leaves room for one frame more or less.
        PlacementTests.AssertNear(from + train.transform.right * 1.5f, train.transform.position, 0.06f);
    }

    [Fact]
    public void The_panel_applies_typed_values_and_changes_nothing_for_text_that_is_no_finite_number()
    {
        using var editor = new EditorDriver();
        var train = SelectNewTrain(editor);
        var panel = SceneQueries.FindAny<TrainEditor>(editor.Game);

        var duration = panel._duration!;
        editor.Type(duration, "3.25");
        Assert.Equal(3.25f, train.duration, 4);
        // A decimal comma, two texts that parse to non-finite numbers, and an empty field: the
        // train keeps 3.25, and a frame later the field shows that value again.
        foreach (var text in new[] { "2,5", "NaN", "Infinity", "" })
        {
            editor.Type(duration, text);
            Assert.Equal(3.25f, train.duration, 4);
            editor.Frame();
            Assert.Equal("3.25", duration.text);
        }
        // Finite numbers out of range are not refused but pulled to the nearest limit: 1e9 to the
        // longest run time, -3 wagons to 0, and 99 to the reach of the floor.
        editor.Type(duration, "1e9");
        Assert.Equal(StageLimits.MaxRunTime, train.duration);
        editor.Type(panel._numOfTrain!, "-3");
        Assert.Equal(0, train.numberOfTails);
        editor.Type(panel._numOfTrain!, "7");
        Assert.Equal(7, train.numberOfTails);
        editor.Type(panel._endX!, "99");
        editor.Type(panel._endZ!, "-1.5");
        Assert.Equal(new Vector3(StageLimits.ReachWidth, 0f, -1.5f), train.destination);
        editor.Click(panel._setCurrentToEnd!);
        PlacementTests.AssertNear(train.transform.position, train.destination);
    }

    [Fact]
    public void Gate_selection_links_the_train_to_the_gate_pointed_at_with_a_key_no_other_pair_holds()
    {
        using var editor = new EditorDriver();
        // The first gate and train share key 0 and are a pair. The second gate has -1, so it is
        // linked to nothing, and the second train holds key 1 without a gate.
        SaveLoadTests.WriteStage(editor, "pairs.json", StageBuilder.Basic()
            .Add(OBJ_TYPE.CrossingGate, -1f, -1.5f, 0f, 0f, 0)
            .Add(OBJ_TYPE.Train0, -1f, -1f, 0f, 0f, 0, 0, 1500, 0, 0)
            .Add(OBJ_TYPE.CrossingGate, 1f, 1.5f, 0f, 0f, -1)
            .Add(OBJ_TYPE.Train0, 0.8f, 0.8f, 0f, 0f, 0, 0, 1500, 0, 1)
            .Text("pairs.json").text);
        editor.LoadFrom("pairs.json");
        var trains = editor.Editor.placed.OfType<Train>().ToArray();
        var gates = editor.Editor.placed.OfType<CrossingGate>().ToArray();
        Assert.Null(gates[1].linkedTrain);
        var panel = SceneQueries.FindAny<TrainEditor>(editor.Game);
        Select(editor, 0.8f, 0.8f);
        Assert.Same(trains[1], TrainIsSpecial.selectedTrain!.train);

        editor.Click(panel._selectGate!);
        Assert.Equal(TrainEditor.SelectingLabel, GateLabel(panel));
        // Pointing at the gate is enough to link it while selecting is on; no click follows.
        editor.Hover(1f, 1.5f);

        Assert.False(panel.isSelectingGate);
        Assert.Equal(TrainEditor.SelectGateLabel, GateLabel(panel));
        Assert.Equal(TrainEditor.LinkedMessage, editor.Popup.message);
        // Keys 0 and 1 are taken, 1 by this very train: the pair gets 2.
        Assert.Equal(2, gates[1].gateID);
        Assert.Equal(2, trains[1].gateID);
        // The first pair must keep its key, or the new link would break the old one.
        Assert.Equal(0, gates[0].gateID);

        // The link message is still up, so it is dismissed before the save is worked through the
        // editor's controls.
        editor.Popup.hidePopup();
        editor.SaveAs("pairs.json");
        // Plays the saved file in the game: if both pairs had the same key, the two gates could
        // end up with one train.
        using var game = new GameHarness(stages: [new TextResource("pairs.json", File.ReadAllText(Path.Combine(editor.StageFolder, "pairs.json")))]);
        game.WaitForStage();
        var built = game.Loader.placement.placements.OfType<CrossingGate>().ToArray();
        Assert.All(built, gate => Assert.NotNull(gate.linkedTrain));
        Assert.NotSame(built[0].linkedTrain, built[1].linkedTrain);
    }

    [Fact]
    public void More_wagons_on_a_loaded_train_are_saved_and_shown_once_the_file_is_loaded_again()
    {
        using var editor = new EditorDriver();
        SaveLoadTests.WriteStage(editor, "wagons.json", new StageBuilder()
            .Add(OBJ_TYPE.Train0, 0.5f, 0.5f, 0f, 0f, 0, 0, 1500, 3, 4).Text("wagons.json").text);
        editor.LoadFrom("wagons.json");
        var train = editor.Editor.placed.OfType<Train>().Single();
        var first = train.GetComponentsInChildrenOf<TrainTail>()[0];
        // The wagons trail behind the train, against its right direction, the first one at a fixed
        // offset.
        PlacementTests.AssertNear(train.transform.position - train.transform.right * TrainWagons.FirstWagonOffset, first.transform.position);
        Select(editor, 0.5f, 0.5f);

        editor.Key(KeyCode.Equals);
        // The key raises the number to 4, but the live train keeps its three wagons until the file
        // is loaded again.
        Assert.Equal(3, train.GetComponentsInChildrenOf<TrainTail>().Count);
        editor.SaveAs("wagons.json");
        var saved = SaveLoadTests.Read(Path.Combine(editor.StageFolder, "wagons.json"));
        // The fourth parameter of a train entry is its wagon count.
        Assert.Equal(4, Assert.Single(saved.data).parameters[3]);

        editor.LoadFrom("wagons.json");
        Assert.Equal(4, editor.Editor.placed.OfType<Train>().Single().GetComponentsInChildrenOf<TrainTail>().Count);
    }

    [Fact]
    public void In_a_play_test_the_opened_gate_starts_its_train_and_leaving_play_mode_stands_it_back_still()
    {
        using var editor = new EditorDriver();
        SaveLoadTests.WriteStage(editor, "run.json", new StageBuilder()
            .Add(OBJ_TYPE.CrossingGate, -1f, -1.5f, 0f, 0f, 5)
            .Add(OBJ_TYPE.Train0, -0.5f, 0f, 0f, 0f, 1000, 0, 1500, 2, 5)
            .Text("run.json").text);
        editor.LoadFrom("run.json");
        var train = editor.Editor.placed.OfType<Train>().Single();
        var gate = editor.Editor.placed.OfType<CrossingGate>().Single();
        var placedAt = train.transform.position;

        editor.Key(KeyCode.P);
        // The link must still hold once play mode has begun, as opening the gate starts the linked
        // train through it.
        Assert.Same(train, gate.linkedTrain);
        // The arm is set off directly, so the test needs no chain of dominoes to reach it.
        gate.arm!.interact();
        editor.Frame(60);
        Assert.True(train.transform.position.X > placedAt.X + 0.3f, "the train never left");

        editor.Key(KeyCode.P);
        // Waits before comparing: a train that was put back but kept running would have left its
        // place by now.
        editor.Frame(60);
        PlacementTests.AssertNear(placedAt, train.transform.position, 1e-4f);
        Assert.False(gate.arm.isOpen);
    }

    private static string GateLabel(TrainEditor panel) => panel._selectGate!.sceneObject.GetComponentInChildren<Engine.UI.Text>()!.text;

    private static Train SelectNewTrain(EditorDriver editor)
    {
        // The list must hold nothing else, since Single below throws on a second piece.
        PlayModeTests.Spawn(editor, OBJ_TYPE.Train0, 0.5f, 0.5f);
        Select(editor, 0.5f, 0.5f);
        return (Train)editor.Editor.placed.Single();
    }

    private static void Select(EditorDriver editor, float x, float z)
    {
        editor.Hover(x, z);
        editor.Press(1, LongPress);
        // Checks that some train is selected, not which one; a test with several trains has to
        // compare that itself.
        Assert.NotNull(TrainIsSpecial.selectedTrain);
    }
}
