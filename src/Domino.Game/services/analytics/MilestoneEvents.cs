namespace Domino.Game;

/// <summary>The attribution milestones: every fifth stage up to the thirtieth has a name of its own.</summary>
public static class MilestoneEvents
{
    private static readonly string[] Names = ["KGS", "DMO", "LGN", "GOM", "MST", "PCOM"];

    /// <summary>The milestone of clearing the stage at <paramref name="stageIndex"/>, or null.</summary>
    public static string? of(int stageIndex) =>
        stageIndex is >= 0 and <= 29 && (stageIndex + 1) % 5 == 0 ? Names[(stageIndex + 1) / 5 - 1] : null;
}
