/*
 * Checks the record of daily clears, first in memory through DailyRecord and then through
 * DailyProgress, which stores it in a folder. Star grading and the naming of a day's seed and file
 * are checked as plain functions. Days are given as offsets from one fixed date, so the cases do
 * not depend on the clock.
 */
using Domino.Game.Daily;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Daily;

/// <summary>The daily stages' own store: stars of the day, the streak of days in a row, and a file that survives damage.</summary>
public class DailyProgressTests
{
    private static readonly DateOnly Day = new(2026, 12, 25);

    /// <summary>
    /// Offsets 0, 1 and 3 skip day 2, so the streak that had reached 2 falls back to 1. Offsets 6
    /// and 7 are 31 December and 1 January, which still count as neighbours.
    /// </summary>
    public static TheoryData<string, (int dayOffset, int stars)[], int, int, int> Clears => new()
    {
        // what, clears (days after Day, stars), then the stars and streak shown on the last clear's day, and the streak a day later
        { "one clear", [(0, 2)], 2, 1, 1 },
        { "the same day again keeps its best stars and the streak", [(0, 3), (0, 1)], 3, 1, 1 },
        { "three days in a row", [(0, 1), (1, 2), (2, 3)], 3, 3, 3 },
        { "a missed day begins a new streak", [(0, 3), (1, 3), (3, 1)], 1, 1, 1 },
        { "across the turn of the year", [(6, 1), (7, 1)], 1, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Clears))]
    public void Clears_count_the_days_best_stars_and_the_streak_of_days_in_a_row(string what, (int dayOffset, int stars)[] clears, int stars, int streak, int streakNextDay)
    {
        var record = new DailyRecord();
        foreach (var (offset, earned) in clears) record.Cleared(Day.AddDays(offset), earned);
        var last = Day.AddDays(clears[^1].dayOffset);

        Assert.True((stars, streak) == (record.StarsOn(last), record.StreakOn(last)), what);
        Assert.Equal(streakNextDay, record.StreakOn(last.AddDays(1)));
        // Stars belong to their own day alone, while a streak stays alive through the following
        // day, when it can still be extended. After two days without a clear it reads 0.
        Assert.Equal((0, 0), (record.StarsOn(last.AddDays(1)), record.StreakOn(last.AddDays(2))));
    }

    [Fact]
    public void The_store_keeps_its_record_across_runs_and_a_damaged_file_is_kept_aside_for_a_fresh_one()
    {
        using var folder = new TempFolder();
        new DailyProgress(folder.Path).Cleared(Day, 2);
        Assert.Equal((2, 1), (new DailyProgress(folder.Path).record.StarsOn(Day), new DailyProgress(folder.Path).record.StreakOn(Day)));

        // The JSON is cut off in the middle of a key, like a write that was interrupted.
        File.WriteAllText(Path.Combine(folder.Path, DailyProgress.FileName), "{\"lastDay\":\"2026-12-25\",\"sta");
        var afterDamage = new DailyProgress(folder.Path);
        Assert.Equal(0, afterDamage.record.StreakOn(Day));
        Assert.Single(Directory.GetFiles(folder.Path, DailyProgress.FileName + ".damaged-*"));
        afterDamage.Cleared(Day.AddDays(1), 3);
        Assert.Equal(3, new DailyProgress(folder.Path).record.StarsOn(Day.AddDays(1)));
    }

    /// <summary>
    /// With a reference of 40, three stars still hold at 46 (1.15 times) but not at 47, and two
    /// stars hold up to 60 (1.5 times). Using fewer dominoes than the reference costs nothing.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 3)]
    [InlineData(46, 40, 3)]
    [InlineData(47, 40, 2)]
    [InlineData(60, 40, 2)]
    [InlineData(61, 40, 1)]
    [InlineData(20, 40, 3)]
    public void Stars_go_by_the_dominoes_placed_against_the_reference_solution(int dominoes, int reference, int stars) =>
        Assert.Equal(stars, DailyStars.For(dominoes, reference));

    /// <summary>
    /// The seed is the date's digits read as one number: 2026 * 10000 + 12 * 100 + 25 = 20261225.
    /// </summary>
    [Fact]
    public void The_seed_of_a_day_is_its_utc_date() =>
        Assert.Equal((20261225, "daily-2026-12-25.json"), (DailySeed.For(Day), DailySeed.FileName(Day)));
}
