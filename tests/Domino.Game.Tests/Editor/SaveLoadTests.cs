/*
 * Checks the way from the editor's placed objects to a stage file and back. The tests save through
 * the file name field and buttons, read the result with the game's own stage reader, and load it
 * again in the same editor, a fresh one or the game itself. Further tests cover refusals:
 * overwriting, failed writes, values out of range, unreadable files and missing names. Read and
 * the WriteStage overloads do the direct disk access, and the train tests reuse some of it.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Storage;
using Domino.Game.Editor;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Editor;

/// <summary>Saving and loading stage files in the editor through its field and buttons, and the game playing what it saved.</summary>
public sealed class SaveLoadTests
{
    [Fact]
    public void A_saved_stage_holds_the_placed_objects_and_a_fresh_editor_loads_the_same_list_back()
    {
        using var folder = new TempFolder();
        StageObjectData[] saved;
        // The first editor is disposed before the fresh one starts on the same folder, so the
        // stage can reach the second one through the file alone.
        using (var editor = new EditorDriver(folder.Path))
        {
            PlayModeTests.Spawn(editor, OBJ_TYPE.START_POS, 0f, -1.5f);
            editor.Key(KeyCode.Q);
            editor.Hover(0.3f, 0.2f);
            editor.Wheel(1f);
            editor.Press(0);
            PlayModeTests.Spawn(editor, OBJ_TYPE.Tree1, -1f, 1f);
            editor.ClickButton("More");
            editor.ClickButton("Winter");

            editor.SaveAs("level3");

            Assert.Contains("Saved level3.json", SceneQueries.Find<EditorStatus>(editor.Game)!.shown);
            // Encoded while the editor is still alive, to compare the live objects with what the
            // disk holds.
            saved = StageRecordWriter.encode(editor.Editor.placed);
        }
        var file = Read(Path.Combine(folder.Path, StageSaver.StagesFolderName, "level3.json"));
        Assert.Equal(saved, file.data, new EntryComparer());
        // The entries follow the order of placing, which the checks by index below rely on.
        Assert.Equal(new[] { OBJ_TYPE.START_POS, OBJ_TYPE.RedDomino, OBJ_TYPE.Tree1 }, file.data.Select(d => d.type));
        // One wheel notch while holding the domino is expected in the file as 30000, give or take
        // 1.
        Assert.Equal(30000, file.data[1].rotation.y, 1f);
        Assert.Equal("Winter", file.environment);
        Assert.Equal(EditorBottomBar.Swatches[2].colour, file.backgroundColor);
        Assert.Equal(2, file.dragCount);

        using var fresh = new EditorDriver(folder.Path);
        fresh.ClickButton("Files");
        var entry = Assert.Single(SceneQueries.Find<StageFileList>(fresh.Game)!.entries);
        // Clicking the entry just fills in the file name; the stage is not loaded until Load is
        // pressed.
        fresh.Click(entry);
        Assert.Equal("level3.json", fresh.Editor.fileName);
        fresh.ClickButton("Load");
        // Loading pauses the game for a moment, so some frames must pass before the placed list is
        // read.
        fresh.Frame(10);
        Assert.Equal(file.data, StageRecordWriter.encode(fresh.Editor.placed), new EntryComparer());
        Assert.Equal("Winter", fresh.Editor.environment);
        Assert.Equal(2, fresh.Editor._dcs!.dragCount);
    }

    [Fact]
    public void A_file_loaded_and_saved_again_stays_the_same_file_for_ten_rounds_train_run_times_included()
    {
        using var folder = new TempFolder();
        // The gate's parameter 7 and the train's last parameter 7 are the shared key that links
        // the two. The train's other parameters are its destination, run time and wagon count.
        string text = new StageBuilder()
            .Add(OBJ_TYPE.CrossingGate, 0.4f, 0.2f, 90f, 0f, 7)
            .Add(OBJ_TYPE.Train0, -1f, 0.6f, 0f, 0f, 1500, 600, 2000, 3, 7)
            .Add(OBJ_TYPE.RedDomino, 0.3f, -0.7f, 39.237f, 0.1f)
            .Add(OBJ_TYPE.Tree1, -1.2f, -2f, 271f)
            .Text("trains.json").text;
        WriteStage(folder, "trains.json", text);
        using var editor = new EditorDriver(folder.Path);
        editor.LoadFrom("trains.json");
        var train = editor.Editor.placed.OfType<Train>().Single();
        Assert.Equal(3, train.GetComponentsInChildrenOf<TrainTail>().Count);
        Assert.Same(train, editor.Editor.placed.OfType<CrossingGate>().Single().linkedTrain);
        // A stored run time of 2000 loads as a duration of 2.5, half a second more than 2000
        // thousandths.
        Assert.Equal(2.5f, train.duration, 4);

        // Each round saves what the previous round loaded, so a small conversion error would add
        // up. If saving did not take off the half second that loading adds, 2000 would become 2500
        // after one round and 7000 after ten.
        for (int round = 1; round <= 10; round++)
        {
            editor.SaveAs("trains.json");
            // Compares the raw text, so a different digit, order or spacing fails the round as
            // well.
            Assert.Equal(text, File.ReadAllText(Path.Combine(editor.StageFolder, "trains.json")));
            editor.LoadFrom("trains.json");
        }
        Assert.Equal(2000, Read(Path.Combine(editor.StageFolder, "trains.json")).data[1].parameters[2]);
    }

    [Fact]
    public void Saving_while_an_object_is_held_leaves_it_out_of_the_file_and_the_placed_list()
    {
        using var editor = new EditorDriver();
        PlacementTests.PlaceDomino(editor, 0f, 0f);
        PlacementTests.PlaceDomino(editor, 0.5f, 0f);
        editor.Key(KeyCode.Q);
        editor.Hover(-0.5f, 0.5f);

        editor.SaveAs("held");

        Assert.Equal(2, Read(Path.Combine(editor.StageFolder, "held.json")).data.Length);
        Assert.Equal(2, editor.Editor.placed.Count);
        // Saving must leave the object in hand, so that the click below can still place it as the
        // third piece.
        Assert.NotNull(editor.Editor.held);
        editor.Click(-0.5f, 0.5f);
        Assert.Equal(3, editor.Editor.placed.Count);
        // Undo takes back that placement, and the object does not return to the hand either.
        editor.Key(KeyCode.Z, KeyCode.LeftControl);
        Assert.Equal(2, editor.Editor.placed.Count);
        Assert.Null(editor.Editor.held);
    }

    [Fact]
    public void Saving_over_a_file_asks_first_and_no_leaves_the_file_as_it_was()
    {
        using var editor = new EditorDriver();
        // The text "old" is no stage at all, so finding it unchanged proves that nothing was
        // written.
        WriteStage(editor, "taken.json", "old");
        PlacementTests.PlaceDomino(editor, 0f, 0f);

        editor.SaveAs("taken", overwrite: false);
        Assert.Equal("old", File.ReadAllText(Path.Combine(editor.StageFolder, "taken.json")));

        // With and without the extension the name means the same file. This time the overwrite is
        // accepted, and the file becomes a readable stage with one entry.
        editor.SaveAs("taken.json");
        Assert.Single(Read(Path.Combine(editor.StageFolder, "taken.json")).data);
    }

    [Fact]
    public void A_name_holding_json_anywhere_is_saved_as_typed()
    {
        using var editor = new EditorDriver();
        // The name already contains ".json", though not at its end, so no extension may be added.
        editor.SaveAs("a.json.bak");
        Assert.True(File.Exists(Path.Combine(editor.StageFolder, "a.json.bak")));
    }

    [Fact]
    public void A_write_that_fails_is_reported_as_failed_and_never_as_saved()
    {
        using var editor = new EditorDriver();
        // A folder that bears the file's name makes the write fail. The folder inside it keeps it
        // from being empty, so the last check would also notice if the save had cleared the way by
        // deleting it.
        Directory.CreateDirectory(Path.Combine(editor.StageFolder, "blocked.json", "inside"));
        PlacementTests.PlaceDomino(editor, 0f, 0f);

        editor.SaveAs("blocked");

        Assert.True(editor.Popup.isShown);
        Assert.Contains("Saving blocked.json failed", editor.Popup.message);
        // The popup begins with "Saving", so the word "Saved" in the status line would be a false
        // report of success.
        Assert.DoesNotContain("Saved", SceneQueries.Find<EditorStatus>(editor.Game)!.shown);
        Assert.True(Directory.Exists(Path.Combine(editor.StageFolder, "blocked.json", "inside")));
    }

    [Fact]
    public void A_stage_the_game_would_refuse_is_not_written_and_the_popup_names_the_value()
    {
        using var editor = new EditorDriver();
        // A height of 2.5 ends up as 2600 because the file holds thousandths and a red domino
        // stands at 0.1 above its base: (2.5 + 0.1) * 1000.
        editor.Type(editor.Editor._heightText!, "2.5");
        PlacementTests.PlaceDomino(editor, 0f, 0f);

        editor.SaveAs("high");

        Assert.True(editor.Popup.isShown);
        Assert.Contains("data[0].position.y is 2600", editor.Popup.message);
        // The check has to come before the file is created, or a refused stage would leave a file
        // behind.
        Assert.False(File.Exists(Path.Combine(editor.StageFolder, "high.json")));
    }

    /// <summary>
    /// File name, file text and a piece of the expected message. The first text breaks off in the
    /// middle of the JSON; the others are well formed but hold an unknown kind, too many wagons or
    /// a negative run time.
    /// </summary>
    public static TheoryData<string, string, string> Unreadable => new()
    {
        { "broken.json", "{\"data\":[{\"type\":0,", "not a stage text" },
        { "kind.json", "{\"data\":[{\"type\":96,\"parameters\":[]}]}", "kind 96" },
        { "wagons.json", new StageBuilder().Add(OBJ_TYPE.Train0, 0f, 0f, 0f, 0f, 0, 0, 0, 30, 1).Text("wagons.json").text, "(wagons) is 30" },
        { "slow.json", new StageBuilder().Add(OBJ_TYPE.Train0, 0f, 0f, 0f, 0f, 0, 0, -5, 1, 1).Text("slow.json").text, "(run time) is -5" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_cannot_be_read_leaves_the_scene_as_it_was_and_the_game_running(string name, string text, string fault)
    {
        using var editor = new EditorDriver();
        PlacementTests.PlaceDomino(editor, 0f, 0f);
        PlacementTests.PlaceDomino(editor, 0.5f, 0f);
        // A copy of the list, so that the later comparison does not compare the list with itself.
        var before = editor.Editor.placed.ToArray();
        WriteStage(editor, name, text);

        editor.LoadFrom(name);

        Assert.True(editor.Popup.isShown);
        Assert.Contains($"{name} cannot be loaded", editor.Popup.message);
        Assert.Contains(fault, editor.Popup.message);
        // The same objects in the same order, and none destroyed: the file must be judged in full
        // before the old scene is cleared.
        Assert.Equal(before, editor.Editor.placed);
        Assert.All(before, p => Assert.False(p.sceneObject.destroyed));
        // A refused load must not leave behind the pause that a load puts on the clock.
        Assert.Equal(1f, editor.Game.World.Clock.timeScale);
    }

    [Fact]
    public void A_load_pauses_the_game_a_moment_and_a_name_without_a_file_is_refused_as_typed()
    {
        using var editor = new EditorDriver();
        // Saved while nothing is placed, so the file is an empty stage and loading it later must
        // remove the domino.
        editor.SaveAs("level3");
        PlacementTests.PlaceDomino(editor, 0f, 0f);

        // Saving adds the extension but loading does not: "level3" is refused although level3.json
        // exists.
        editor.LoadFrom("level3");
        Assert.Equal(InstantiateDomino.MissingFileMessage, editor.Popup.message);
        Assert.Single(editor.Editor.placed);

        // Typed and pressed step by step, so that the stopped clock can be seen before the frames
        // that end the pause.
        editor.Type(editor.Editor._fileNameTextField!, "level3.json");
        editor.ClickButton("Load");
        Assert.Equal(0f, editor.Game.World.Clock.timeScale);
        editor.Frame(10);
        Assert.Equal(1f, editor.Game.World.Clock.timeScale);
        Assert.Empty(editor.Editor.placed);
    }

    [Fact]
    public void A_stage_saved_by_the_editor_is_played_by_the_game_and_cleared_with_a_drawn_path()
    {
        string text;
        using (var editor = new EditorDriver())
        {
            PlayModeTests.Spawn(editor, OBJ_TYPE.START_POS, -0.01f, -1.51f);
            PlayModeTests.Spawn(editor, OBJ_TYPE.GOAL_OBJ, -0.01f, 1.49f);
            PlayModeTests.Spawn(editor, OBJ_TYPE.Tree1, 1.2f, 0f);
            editor.SaveAs("made");
            // The text is taken out of the folder while the editor still exists; the game then
            // gets it as its one stage.
            text = File.ReadAllText(Path.Combine(editor.StageFolder, "made.json"));
        }
        using var game = new GameHarness(stages: [new TextResource("made.json", text)]);
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);

        // The path runs from the start pad to z 1.3, a little short of the goal near 1.5, so the
        // last domino has to fall onto it.
        game.Drag(12f, new Vector2(0f, -1.5f), new Vector2(0f, 1.3f));

        // Waits for play to end in whatever way, so a failed stage shows up at once instead of
        // after 20 seconds.
        Assert.True(game.Host.RunUntil(() => game.State != GAMESTATE.PLAY, 20f));
        Assert.Equal(GAMESTATE.CLEARED, game.State);
    }

    /// <summary>
    /// Reads with the game's own stage reader, so a file that the game would refuse fails the test
    /// here, with the fault as the message.
    /// </summary>
    internal static StageSaver Read(string path)
    {
        var record = new StageSaver();
        Assert.True(StageText.TryRead(Path.GetFileName(path), File.ReadAllText(path), record, out var fault), fault);
        return record;
    }

    internal static void WriteStage(EditorDriver editor, string name, string text)
    {
        // A new editor may not have its folder yet; creating one that exists does nothing.
        Directory.CreateDirectory(editor.StageFolder);
        File.WriteAllText(Path.Combine(editor.StageFolder, name), text);
    }

    /// <summary>
    /// For writing a stage before there is an editor. The folder name must be the one the editor
    /// looks in, or the later load finds nothing.
    /// </summary>
    private static void WriteStage(TempFolder data, string name, string text)
    {
        string folder = Path.Combine(data.Path, StageSaver.StagesFolderName);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name), text);
    }

    /// <summary>Entries equal in kind, pose and parameters.</summary>
    private sealed class EntryComparer : IEqualityComparer<StageObjectData>
    {
        /// <summary>
        /// Arrays compare by reference by default, so the parameters are compared element by
        /// element.
        /// </summary>
        public bool Equals(StageObjectData a, StageObjectData b) =>
            a.type == b.type && a.position == b.position && a.rotation == b.rotation && a.parameters.SequenceEqual(b.parameters);

        /// <summary>
        /// Equal entries have equal kinds, so a hash of the kind alone meets the contract; Equals
        /// tells apart entries that share it.
        /// </summary>
        public int GetHashCode(StageObjectData entry) => entry.type.GetHashCode();
    }
}
