using System.Text.Json;

namespace Domino.Game.Tests.Support;

/// <summary>The events the desktop's analytics wrote, each read back as "name {key: value, ...}".</summary>
public static class AnalyticsLines
{
    public static List<string> Read(GameHarness game)
    {
        var file = (AnalyticsFile)game.World.Services.Find<IAnalyticsSink>()!;
        Assert.True(file.flush(TimeSpan.FromSeconds(5)), "the analytics writer never caught up");
        if (!File.Exists(file.path)) return [];
        return File.ReadAllLines(file.path).Select(Describe).ToList();
    }

    /// <summary>The events written since <paramref name="before"/> of them were read.</summary>
    public static List<string> Since(GameHarness game, int before) => Read(game).Skip(before).ToList();

    private static string Describe(string line)
    {
        using var json = JsonDocument.Parse(line);
        var root = json.RootElement;
        Assert.True(root.GetProperty("time").TryGetDateTime(out _), $"no time in {line}");
        var parameters = root.GetProperty("parameters").EnumerateObject().Select(p => $"{p.Name}: {p.Value}");
        return $"{root.GetProperty("name").GetString()} {{{string.Join(", ", parameters)}}}";
    }
}
