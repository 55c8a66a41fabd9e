namespace Domino.Game.Tests.Stages;

/// <summary>The frame on which each piece of the reference chains is reported fallen, pinned stage by stage.</summary>
/// <remarks>
/// Faster fall detection must not move a fall by a frame: the goals, the countdown and the sounds all
/// hang on it. The figures were taken from the fall detector as first shipped, and again when the framing
/// moved the floor clear of the title: the reference drawings are dragged through the camera, so a new view
/// samples them a little differently.
/// </remarks>
public class FallMomentTests
{
    /// <summary>Stage, falls reported, the frame of the first and of the last, and the sum of all fall frames.</summary>
    public static TheoryData<string, int, int, int, long> ReferenceFalls => new()
    {
        { "01.json", 36, 34, 160, 3438 },
        { "02.json", 46, 34, 207, 5457 },
        { "03.json", 69, 37, 289, 10810 },
        { "04.json", 53, 34, 225, 6657 },
        { "05.json", 78, 36, 322, 13341 },
        { "06.json", 51, 36, 222, 6225 },
        { "07.json", 78, 23, 332, 14305 },
        { "08.json", 96, 22, 398, 20570 },
        { "09.json", 50, 23, 228, 6365 },
        { "10.json", 67, 35, 287, 10318 },
        { "11.json", 52, 37, 230, 6472 },
        { "12.json", 49, 23, 220, 6097 },
        { "13.json", 62, 23, 271, 10085 },
        { "14.json", 153, 35, 689, 54843 },
        { "15.json", 66, 35, 285, 10272 },
        { "16.json", 74, 23, 320, 12522 },
        { "17.json", 66, 36, 303, 10681 },
        { "18.json", 94, 35, 401, 20025 },
        { "19.json", 80, 23, 332, 14268 },
        { "20.json", 80, 22, 349, 15158 },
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
