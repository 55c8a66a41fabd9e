/*
 * Puts the game in front of service files it cannot read or write and checks that it carries on.
 * Damaged remote settings must yield defaults and one warning, and a blocked analytics file must
 * warn once however often it is tried. The last test uses the analytics file without a game to
 * check its size limit.
 */
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Services;

/// <summary>Service files the game cannot use: damaged remote settings, an analytics file that cannot be written, a file past its size limit.</summary>
public class BadServiceFileTests
{
    private static TextResource[] OneStage() => [StageBuilder.Basic().Text("00.json")];

    /// <summary>
    /// The flag says whether the content counts as damaged. The third row is valid JSON but an
    /// array, so parsing alone is not enough: the top level must be an object.
    /// </summary>
    public static TheoryData<string, bool> RemoteFiles => new()
    {
        { """{"InterstitialInterval": 30, "Remote_ID": "r-1"}""", false },
        { """{"InterstitialInterval": 30, "Remote_ID": """, true },
        { """[1, 2, 3]""", true },
        { "\u0000\u00ff not json", true },
    };

    [Theory]
    [MemberData(nameof(RemoteFiles))]
    public void A_remote_settings_file_that_cannot_be_read_gives_the_defaults_with_one_warning(string content, bool damaged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, LocalRemoteSettings.FileName), content);
        using var game = new GameHarness(stages: OneStage(), dataDir: folder.Path, services: HouseAds.Desktop);
        game.WaitForStage();
        var config = SceneQueries.FindAny<RemoteConfig>(game);
        // The interval is 30 from the file, or 0 when the file is damaged, although the second row
        // holds a readable 30 before it breaks off.
        Assert.Equal(damaged ? 0 : 30, config.interstitialInterval);
        Assert.Equal(damaged ? 1 : 0, game.Logs.Count(l => l.StartsWith("Warning") && l.Contains(LocalRemoteSettings.FileName)));
        Assert.Contains(damaged ? "No settings loaded this session; using default values." : "New settings loaded this session; update values accordingly.", string.Join("\n", game.Logs));
        // The first line is skipped because the launch event does not end with the remote id. The
        // fallback is compared letter for letter as "dafault".
        Assert.All(AnalyticsLines.Read(game).Skip(1), e => Assert.EndsWith(damaged ? "remote_id: dafault}" : "remote_id: r-1}", e));
    }

    [Fact]
    public void An_analytics_file_that_cannot_be_written_warns_once_and_the_game_plays_on()
    {
        using var folder = new TempFolder();
        // A folder that bears the file's name makes opening it for writing fail.
        Directory.CreateDirectory(Path.Combine(folder.Path, AnalyticsFile.FileName));
        using var game = new GameHarness(stages: OneStage(), dataDir: folder.Path, services: HouseAds.Desktop);
        game.WaitForStage();
        var file = (AnalyticsFile)game.World.Services.Find<IAnalyticsSink>()!;
        // Each round sends events and flushes them, giving the writer fifty chances to repeat its
        // warning.
        for (int i = 0; i < 50; i++)
        {
            GameManager.setGameState(GameManager.GAMESTATE.PLAY);
            GameManager.setGameState(GameManager.GAMESTATE.TITLE);
            game.Step();
            file.flush(TimeSpan.FromSeconds(1));
        }
        Assert.Single(game.Logs, l => l.StartsWith("Warning") && l.Contains("Analytics are not written"));
        Assert.Equal(GameManager.GAMESTATE.TITLE, game.State);
    }

    [Fact]
    public void The_analytics_file_moves_aside_at_its_size_limit_and_every_line_stays_whole()
    {
        using var folder = new TempFolder();
        // The quote and the line break must be escaped in the JSON; a raw line break would cut one
        // event into two lines.
        var parameters = new Dictionary<string, object> { ["stage"] = 12, ["remote_id"] = "default", ["note"] = "quote \" and line\nbreak" };
        // An event takes roughly 100 bytes, so twenty of them pass the 400-byte limit several
        // times. The block closes the file before its size is read.
        using (var file = new AnalyticsFile(folder.Path, maxBytes: 400))
        {
            file.start(() => { });
            for (int i = 0; i < 20; i++) file.logEvent($"event{i}", parameters);
            Assert.True(file.flush(TimeSpan.FromSeconds(5)));
        }
        var current = Path.Combine(folder.Path, AnalyticsFile.FileName);
        var rotated = Path.Combine(folder.Path, "analytics.1.jsonl");
        Assert.InRange(new FileInfo(current).Length, 1, 400);
        Assert.InRange(new FileInfo(rotated).Length, 1, 400);
        // The moved file holds the older events, so it is read first and the last line of the
        // joined list is the newest, event19.
        var lines = File.ReadAllLines(rotated).Concat(File.ReadAllLines(current)).ToList();
        Assert.Equal("event19", System.Text.Json.JsonDocument.Parse(lines[^1]).RootElement.GetProperty("name").GetString());
        Assert.All(lines, l => Assert.Equal("quote \" and line\nbreak", System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("parameters").GetProperty("note").GetString()));
    }
}
