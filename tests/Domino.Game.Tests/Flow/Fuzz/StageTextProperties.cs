using CsCheck;
using Domino.Game.Tests.Support;
using Xunit.Abstractions;

namespace Domino.Game.Tests.Flow.Fuzz;

/// <summary>Damaged and generated stage texts through the real reader and loader: each is built or refused with one line, none throws or stalls.</summary>
public class StageTextProperties(ITestOutputHelper output)
{
    /// <summary>Reading, building and three frames of the heaviest stage the limits accept take about a second; longer stalls the game.</summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    [Fact]
    public void The_reader_reads_or_refuses_every_text_with_one_line()
    {
        int texts = 0;
        StageTextGen.Any.Sample(text =>
        {
            texts++;
            StageOutcome.Read(new TextResource("fuzz.json", text));
        }, iter: Iterations(10_000), threads: 1, writeLine: output.WriteLine);
        output.WriteLine($"{texts} texts read");
    }

    [Fact]
    public void The_loader_builds_or_refuses_every_text_with_one_line()
    {
        int texts = 0, built = 0;
        StageTextGen.Any.Array[20, 40].Sample(stages =>
        {
            texts += stages.Length;
            built += StageOutcome.BuildAll(stages.Select((text, i) => new TextResource($"fuzz{i:00}.json", text)).ToArray(), Bound);
        }, iter: Iterations(150), threads: 1, writeLine: output.WriteLine);
        output.WriteLine($"{texts} texts, {built} built, the rest refused");
    }

    /// <summary>The normal run's count; a longer hunt sets DOMINO_FUZZ_SCALE.</summary>
    private static int Iterations(int normal) =>
        normal * (int.TryParse(Environment.GetEnvironmentVariable("DOMINO_FUZZ_SCALE"), out int scale) && scale > 0 ? scale : 1);
}
