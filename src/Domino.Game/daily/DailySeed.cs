namespace Domino.Game.Daily;

/// <summary>The seed of a day's stage: the UTC date as the number yyyymmdd, so every player meets the same stage on the same day.</summary>
public static class DailySeed
{
    public static int For(DateOnly day) => day.Year * 10000 + day.Month * 100 + day.Day;

    public static DateOnly TodayUtc() => DateOnly.FromDateTime(DateTime.UtcNow);

    /// <summary>The file name the day's stage is played under.</summary>
    public static string FileName(DateOnly day) => $"daily-{day:yyyy-MM-dd}.json";
}
