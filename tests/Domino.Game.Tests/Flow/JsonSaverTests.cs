/*
 * Runs the saver against real files in a temporary folder and checks the text on disk, the result
 * given to the caller and the log lines. StageFolderFixture supplies the folder and takes over the
 * log, so it has to be created before the stage and before anything logs. Several tests end by
 * counting the files in the folder, which shows that a save leaves nothing extra beside the stage
 * file, whether it succeeds or fails.
 */
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using GameDatabase;

namespace Domino.Game.Tests.Flow;

public class JsonSaverTests
{
    private readonly JsonSaver _saver = new();

    [Fact]
    public async Task Saving_writes_the_compact_text_over_a_longer_file_and_logs_completion()
    {
        // The old file is the same text with 4000 spaces and a tail behind it. A save that wrote
        // over the start without shortening the file would leave that tail, and the comparison
        // would fail.
        using var fixture = new StageFolderFixture();
        var stage = fixture.NewStage("stage_fixture.json");
        Assert.True(StageText.TryRead("fixture", StageFolderFixture.FixtureText, stage, out _));
        File.WriteAllText(stage.path, StageFolderFixture.FixtureText + new string(' ', 4000) + "tail");

        Assert.True(await _saver.saveToFile(stage));

        Assert.Equal(StageFolderFixture.FixtureText, File.ReadAllText(stage.path));
        Assert.Equal((LogLevel.Info, JsonSaver.SaveCompleteMessage), Assert.Single(fixture.Lines));
        Assert.Single(Directory.GetFiles(fixture.Folder));
    }

    /// <summary>
    /// The text is encoded as ASCII, one byte for each character here, so an accented letter is
    /// lost for good: reading the file back gives the question mark.
    /// </summary>
    [Fact]
    public async Task Characters_outside_ascii_are_written_as_question_marks()
    {
        using var fixture = new StageFolderFixture();
        var stage = fixture.NewStage("Früh.json");
        stage.environment = "Ünter-Schnee";

        await _saver.saveToFile(stage);

        string written = File.ReadAllText(stage.path);
        Assert.StartsWith("{\"fileName\":\"Fr?h.json\",", written);
        Assert.Contains("\"environment\":\"?nter-Schnee\"", written);
        Assert.Equal("a?b"u8.ToArray(), _saver.stringToByte("aéb"));
    }

    /// <summary>
    /// Two different failures: a colour holding NaN, which has no JSON number, and a target path
    /// taken by a folder. The folder has a child so that it cannot be replaced as an empty one
    /// might be.
    /// </summary>
    [Fact]
    public async Task A_failed_save_logs_an_error_tells_the_caller_and_leaves_the_old_file()
    {
        using var fixture = new StageFolderFixture();
        var stage = fixture.NewStage();
        File.WriteAllText(stage.path, "old");
        stage.backgroundColor = new Color(float.NaN, 0, 0);
        var inTheWay = fixture.NewStage("folder.json");
        Directory.CreateDirectory(Path.Combine(inTheWay.path, "child"));

        // WhenAll keeps the order of its arguments, so each false belongs to the save in the same
        // place.
        Assert.Equal(new[] { false, false }, await Task.WhenAll(_saver.saveToFile(stage), _saver.saveToFile(inTheWay)));

        Assert.Equal("old", File.ReadAllText(stage.path));
        Assert.Equal(new[] { LogLevel.Error, LogLevel.Error }, fixture.Lines.Select(l => l.level));
        Assert.Contains("folder.json", fixture.Lines[1].message);
        Assert.Single(Directory.GetFiles(fixture.Folder));
    }

    /// <summary>
    /// Reading fills an existing stage: keys in the file replace its values, and keys that are
    /// absent, such as the colour here, leave them alone.
    /// </summary>
    [Fact]
    public async Task Reading_overwrites_the_keys_a_file_holds_and_loading_a_missing_file_writes_the_defaults()
    {
        using var fixture = new StageFolderFixture();
        var stage = fixture.NewStage();
        File.WriteAllText(stage.path, "{\"dragCount\":3,\"environment\":\"Desert\"}");
        Assert.True(_saver.tryReadFromFile(stage));
        Assert.Equal(3, stage.dragCount);
        Assert.Equal("Desert", stage.environment);
        Assert.Equal(Color.White, stage.backgroundColor);

        // Text cut off after the key must change nothing, so dragCount keeps the 3 from the read
        // before, and one error is logged.
        File.WriteAllText(stage.path, "{\"dragCount\":");
        _saver.readFromFile(stage);
        Assert.Equal(3, stage.dragCount);
        Assert.Equal(LogLevel.Error, Assert.Single(fixture.Lines).level);

        var missing = fixture.NewStage("absent.json");
        Assert.False(_saver.tryReadFromFile(missing));
        // Loading a missing file reports it and then saves the stage as it stands. The two lines
        // sit at index 1 and 2 because the error above took index 0.
        await _saver.loadJsonFile(missing);
        Assert.Equal(JsonSaver.NoFileMessage, fixture.Lines[1].message);
        Assert.Equal(JsonSaver.SaveCompleteMessage, fixture.Lines[2].message);
        Assert.StartsWith("{\"fileName\":\"absent.json\",\"backgroundColor\":{\"r\":1,", File.ReadAllText(missing.path));
    }

    /// <summary>
    /// Each save uses its own JsonSaver and is not awaited, so the queue must be shared between
    /// savers and not kept in one of them. The 2000 objects make each write long enough for the
    /// saves to overlap.
    /// </summary>
    [Fact]
    public async Task Saves_of_one_file_asked_for_at_once_are_queued_and_the_last_one_stays()
    {
        using var fixture = new StageFolderFixture();
        var stage = fixture.NewStage();
        stage.data = Enumerable.Repeat(new StageObjectData { type = OBJ_TYPE.Tree1, parameters = [] }, 2000).ToArray();
        var saves = new List<Task<bool>>();
        for (int count = 1; count <= 20; count++)
        {
            stage.dragCount = count;
            saves.Add(new JsonSaver().saveToFile(stage));
        }

        Assert.All(await Task.WhenAll(saves), Assert.True);
        var read = fixture.NewStage();
        Assert.True(_saver.tryReadFromFile(read));
        // The last save asked for carried 20; any other number would mean an earlier one finished
        // after it.
        Assert.Equal(20, read.dragCount);
        Assert.Single(Directory.GetFiles(fixture.Folder));
    }

    [Fact]
    public async Task A_stage_file_that_is_a_pipe_is_refused_with_an_error_instead_of_blocking()
    {
        using var fixture = new StageFolderFixture();
        var stage = fixture.NewStage();
        // Opening a pipe for reading waits until someone writes to it, which nobody does here. The
        // test needs the mkfifo command, so it runs on Unix-like systems.
        System.Diagnostics.Process.Start("mkfifo", [stage.path]).WaitForExit();

        // On a thread of its own, so a blocked read fails the test instead of stalling it; the log goes where the fixture hears it.
        var sink = Log.Sink;
        var read = Task.Run(() =>
        {
            Log.Sink = sink;
            return _saver.tryReadFromFile(stage);
        });
        Assert.True(await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))) == read, "the read did not return");

        // A new stage holds 1, so the refused read left it untouched.
        Assert.Equal(1, stage.dragCount);
        var error = Assert.Single(fixture.Lines);
        Assert.Equal(LogLevel.Error, error.level);
        Assert.Contains("not a plain file", error.message);
    }

    /// <summary>
    /// Only the last segment of the name is kept, so sub/dir/name.json becomes name.json. When no
    /// usable name is left, as with .. or an empty string, untitled.json takes its place. A warning
    /// is logged exactly when the name had to change.
    /// </summary>
    [Theory]
    [InlineData("stage_3.json", "stage_3.json", false)]
    [InlineData("../../evil.json", "evil.json", true)]
    [InlineData("/etc/evil.json", "evil.json", true)]
    [InlineData("sub/dir/name.json", "name.json", true)]
    [InlineData("..", "untitled.json", true)]
    [InlineData("", "untitled.json", true)]
    public void A_stage_path_never_leads_out_of_the_stage_folder(string fileName, string expectedName, bool warned)
    {
        using var fixture = new StageFolderFixture();
        Assert.Equal(Path.Combine(fixture.Folder, expectedName), fixture.NewStage(fileName).path);
        Assert.Equal(warned, fixture.Lines.Any(l => l.level == LogLevel.Warning));
    }
}
