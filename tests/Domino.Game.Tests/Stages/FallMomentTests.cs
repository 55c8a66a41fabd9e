namespace Domino.Game.Tests.Stages;

/// <summary>The frame on which each piece of the reference chains is reported fallen, pinned stage by stage.</summary>
/// <remarks>
/// Faster fall detection must not move a fall by a frame: the goals, the countdown and the sounds all
/// hang on it. The figures were taken from the fall detector as first shipped, and again when the framing
/// moved the floor clear of the title: the reference drawings are dragged through the camera, so a new view
/// samples them a little differently. They were taken a third time when the piece's foot marker stopped being
/// part of its solid body: the pieces weigh and sweep a little differently, every fall still counts, and the
/// last falls come a few frames sooner or later.
/// </remarks>
public class FallMomentTests
{
    /// <summary>Stage, falls reported, the frame of the first and of the last, and the sum of all fall frames.</summary>
    public static TheoryData<string, int, int, int, long> ReferenceFalls => new()
    {
        { "01.json", 36, 35, 163, 3458 },
        { "02.json", 46, 34, 209, 5450 },
        { "03.json", 69, 36, 288, 10801 },
        { "04.json", 53, 34, 227, 6762 },
        { "05.json", 78, 36, 330, 13588 },
        { "06.json", 51, 37, 224, 6263 },
        { "07.json", 78, 23, 342, 14715 },
        { "08.json", 96, 22, 407, 20916 },
        { "09.json", 50, 23, 229, 6424 },
        { "10.json", 67, 35, 291, 10280 },
        { "11.json", 52, 36, 229, 6500 },
        { "12.json", 49, 23, 224, 6163 },
        { "13.json", 62, 23, 274, 10102 },
        { "14.json", 153, 35, 700, 56055 },
        { "15.json", 66, 35, 286, 10338 },
        { "16.json", 74, 23, 318, 12389 },
        { "17.json", 66, 36, 311, 10847 },
        { "18.json", 94, 35, 406, 20338 },
        { "19.json", 80, 23, 333, 14343 },
        { "20.json", 80, 22, 348, 15155 },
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
