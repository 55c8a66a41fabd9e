namespace Domino.Game.Tests.Stages;

/// <summary>The frame on which each piece of the reference chains is reported fallen, pinned stage by stage.</summary>
/// <remarks>
/// Faster fall detection must not move a fall by a frame: the goals, the countdown and the sounds all
/// hang on it. The figures were taken from the fall detector as first shipped.
/// </remarks>
public class FallMomentTests
{
    /// <summary>Stage, falls reported, the frame of the first and of the last, and the sum of all fall frames.</summary>
    public static TheoryData<string, int, int, int, long> ReferenceFalls => new()
    {
        { "01.json", 37, 22, 178, 3917 },
        { "02.json", 46, 22, 200, 5520 },
        { "03.json", 61, 24, 277, 10198 },
        { "04.json", 49, 24, 224, 6655 },
        { "05.json", 70, 24, 321, 13388 },
        { "06.json", 44, 23, 212, 5710 },
        { "07.json", 71, 24, 330, 13683 },
        { "08.json", 85, 24, 400, 19513 },
        { "09.json", 48, 24, 222, 6437 },
        { "10.json", 54, 24, 288, 9106 },
        { "11.json", 44, 24, 225, 5893 },
        { "12.json", 48, 24, 217, 6297 },
        { "13.json", 44, 24, 264, 6354 },
        { "14.json", 151, 23, 699, 54537 },
        { "15.json", 66, 24, 282, 10806 },
        { "16.json", 61, 24, 320, 11332 },
        { "17.json", 67, 24, 300, 11371 },
        { "18.json", 99, 23, 396, 21908 },
        { "19.json", 70, 24, 332, 13439 },
        { "20.json", 74, 24, 371, 15551 },
    };

    [Fact]
    public void Every_reference_chain_reports_its_falls_on_the_same_frames_as_before()
    {
        var pinned = ReferenceFalls.Select(row => (string)row[0]).ToHashSet();
        // Stages added later are proved by their solutions; these are the ones whose falls were pinned.
        var results = StageVerifier.VerifyAll(Environment.ProcessorCount).Where(r => pinned.Contains(r.stage));
        var seen = results.Select(r => $"{{ \"{r.stage}\", {r.fallFrames.Count}, {First(r)}, {Last(r)}, {r.fallFrames.Sum(f => (long)f)} }},");
        var expected = ReferenceFalls.Select(row => $"{{ \"{row[0]}\", {row[1]}, {row[2]}, {row[3]}, {row[4]} }},");
        Assert.Equal(string.Join("\n", expected), string.Join("\n", seen));
    }

    private static int First(StageProofResult r) => r.fallFrames.Count > 0 ? r.fallFrames[0] : 0;

    private static int Last(StageProofResult r) => r.fallFrames.Count > 0 ? r.fallFrames[^1] : 0;
}
