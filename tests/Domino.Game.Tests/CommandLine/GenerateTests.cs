/*
 * Calls Program.Run inside the test process with --generate, once with a good request and twice
 * with bad ones. After the good run the stage and its solution are read back from disk, played by
 * StageProof, compared with a direct StageSearch for the same seed, and opened in the editor.
 */
using Domino.App;
using Domino.Game.Daily;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.CommandLine;

/// <summary>The --generate flag: a stage made from a seed and proven, written with its solution beside it for an author to open in the editor.</summary>
public sealed class GenerateTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_generated_stage_is_written_with_its_solution_and_opens_in_the_editor_with_every_object()
    {
        string file = Path.Combine(_folder.Path, "fresh.json");
        var output = new StringWriter();

        int exitCode = Program.Run(["--generate", "42", "--out", file], output, new StringWriter());

        Assert.Equal(0, exitCode);
        Assert.StartsWith("seed 42: attempt ", output.ToString());
        var stage = new TextResource("fresh.json", File.ReadAllText(file));
        var solution = StageSolution.Parse("fresh.json", File.ReadAllText(Path.Combine(_folder.Path, "solutions", "fresh.json")));
        Assert.True(StageProof.Play(stage, solution).cleared);
        // Searching again with seed 42 must give the same text, so a result that depended on the
        // clock or on other state would fail here.
        Assert.Equal(stage.text, StageSearch.Find(42, "fresh.json")!.stage.text);

        using var editor = new EditorDriver(editorFile: file);
        editor.Frame(3);
        // This second saver is filled straight from the stage text, without the editor, and so
        // gives independent counts to hold the editor against.
        var record = new StageSaver();
        StageText.TryRead("fresh.json", stage.text, record, out _);
        Assert.Equal(record.data.Length, editor.Editor.placed.Count);
        Assert.Equal((record.environment, record.dragCount), (editor.Editor.stageSaver.environment, editor.Editor.stageSaver.dragCount));
    }

    [Theory]
    [InlineData(new[] { "--out", "x.json" }, "--out names the file --generate writes")]
    [InlineData(new[] { "--generate", "-3" }, "--generate takes a whole number of 0 or more")]
    public void A_bad_generate_request_is_refused_with_the_reason(string[] args, string expected)
    {
        var errors = new StringWriter();

        int exitCode = Program.Run(args, new StringWriter(), errors);

        // Checking the message as well shows that the refusal came from the rule under test and
        // not from another usage error.
        Assert.Equal(ExitCodes.Usage, exitCode);
        Assert.Contains(expected, errors.ToString());
    }
}
