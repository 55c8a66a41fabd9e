namespace Domino.Game.Daily;

/// <summary>What the player has done with the daily stages: the last day cleared, the best stars of that day, and the run of days in a row.</summary>
public sealed class DailyRecord
{
    /// <summary>The last day a daily stage was cleared, as yyyy-MM-dd; empty before the first.</summary>
    public string lastDay = "";
    public int stars;
    public int streak;

    /// <summary>Counts a clear on <paramref name="day"/>: the same day keeps its best stars, the next day lengthens the streak, a gap begins a new one.</summary>
    public void Cleared(DateOnly day, int earned)
    {
        var last = LastDay;
        if (last == day)
        {
            stars = Math.Max(stars, earned);
            return;
        }
        streak = last == day.AddDays(-1) ? streak + 1 : 1;
        stars = earned;
        lastDay = day.ToString("yyyy-MM-dd");
    }

    /// <summary>The streak still alive on <paramref name="day"/>: cleared that day or the day before.</summary>
    public int StreakOn(DateOnly day) => LastDay is { } last && (last == day || last == day.AddDays(-1)) ? streak : 0;

    /// <summary>The stars of <paramref name="day"/>'s stage; 0 when it has not been cleared.</summary>
    public int StarsOn(DateOnly day) => LastDay == day ? stars : 0;

    private DateOnly? LastDay => DateOnly.TryParseExact(lastDay, "yyyy-MM-dd", out var day) ? day : null;
}
