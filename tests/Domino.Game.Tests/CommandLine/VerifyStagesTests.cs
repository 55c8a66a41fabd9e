/*
 * Tests --verify-stages at two levels. The shipped stages and the bad thread counts go through
 * Program.Run, while the failure report is tested by handing made-up results straight to
 * StageVerificationRunner.Report, as the shipped stages are all expected to clear.
 */
using Domino.App;
using Spectre.Console;

namespace Domino.Game.Tests.CommandLine;

/// <summary>The --verify-stages flag: a table of every shipped stage and an exit code that says whether all cleared.</summary>
public sealed class VerifyStagesTests
{
    [Fact]
    public void Verifying_the_shipped_stages_prints_a_row_for_each_and_exits_zero()
    {
        var output = new StringWriter();

        int exitCode = Program.Run(["--verify-stages"], output, new StringWriter());

        Assert.Equal(0, exitCode);
        string text = output.ToString();
        Assert.All(StageTexts.All, s => Assert.Contains(s.name, text));
        Assert.Contains($"{StageTexts.All.Length} of {StageTexts.All.Length} stages cleared", text);
    }

    [Fact]
    public void A_stage_that_did_not_clear_is_reported_with_its_fault_and_the_exit_code_is_one()
    {
        var output = new StringWriter();
        // With ANSI codes and colours off the writer receives plain text, which the Contains
        // checks below can match.
        var console = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(output), Ansi = AnsiSupport.No, ColorSystem = ColorSystemSupport.NoColors });
        // One cleared, one failed and one refused stage: the summary must count 1 of 3, and each
        // of the other two must show its own reason.
        StageProofResult[] results =
        [
            new("01.json", 12, 1, 40, GameManager.GAMESTATE.CLEARED, 4.2f, "40 fell", null, 0.5),
            new("02.json", 15, 2, 31, GameManager.GAMESTATE.FAILED, null, "20 fell, the last at (0.10, 0.20)", null, 0.4),
            StageProofResult.Refused("03.json", "Stage '03.json' has no reference solution"),
        ];

        int exitCode = StageVerificationRunner.Report(console, results, 1.0, 4);

        Assert.Equal(ExitCodes.CheckFailed, exitCode);
        string text = output.ToString();
        Assert.Contains("02.json: ended FAILED (20 fell, the last at (0.10, 0.20))", text);
        Assert.Contains("03.json: Stage '03.json' has no reference solution", text);
        Assert.Contains("1 of 3 stages cleared", text);
    }

    /// <summary>
    /// "0" is a number but too small and "many" is no number; both must end in the same usage code.
    /// The two inline values arrive as one array, spread after the flag.
    /// </summary>
    [Theory]
    [InlineData("--threads", "0")]
    [InlineData("--threads", "many")]
    public void A_thread_count_below_one_is_bad_usage(params string[] args) =>
        Assert.Equal(ExitCodes.Usage, Program.Run(["--verify-stages", .. args], new StringWriter(), new StringWriter()));
}
