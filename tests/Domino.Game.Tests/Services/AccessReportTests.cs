/*
 * Runs the game's daily access report against a local HTTPS server and checks what is posted, when
 * it is repeated and what is stored afterwards. Start builds a game on the test's data folder, and
 * StepUntil then alternates frames with short real sleeps, because the post runs on other threads.
 * The stored date of the last success links one start to the next: it decides whether a report is
 * sent and whether it counts as an install or an access. Tests that expect silence first wait for
 * a sign that the game has got far enough to post.
 */
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography.X509Certificates;
using Domino.Engine.Storage;
using Domino.Game.Tests.Support;
using Quillfern;

namespace Domino.Game.Tests.Services;

/// <summary>The daily access report, posted by the real game over HTTPS to a loopback server whose certificate the test made.</summary>
public sealed class AccessReportTests : IDisposable
{
    private const string AppLink = "https://links.example.org/promo?from=page";

    private readonly X509Certificate2 _certificate = TestCertificates.Make("domino report test");
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's
    /// folder. Two starts within one case share it, which is how the second finds the date the
    /// first one stored.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _certificate.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_first_start_posts_every_field_once_and_a_second_start_that_day_posts_nothing()
    {
        using var server = new LoopbackHttpsServer(_certificate);
        using (var game = Start(server, AppLink))
        {
            // The date is stored only after a successful report, so its presence marks the end of
            // the post.
            StepUntil(game, () => PlayerPrefs.HasKey(Accessor.lastAccess), "the report");
            var sent = Assert.Single(server.posts);
            Assert.Equal(
            [
                new("cc", RegionInfo.CurrentRegion.TwoLetterISORegionName),
                new("platform", "android"),
                new("package_name", "com.quillfern.domino"),
                new("cuid", PlayerPrefs.GetString(Identifier.Idcu)),
                new("idfv", PlayerPrefs.GetString(DesktopDevice.DeviceIdKey)),
                new("access_type", "install"),
                new("idfa", PlayerPrefs.GetString(DesktopDevice.AdvertisingIdKey)),
                new("network", "facebook"),
                new("deeplink_content", AppLink),
            ], sent);
            Assert.Matches("^[0-9a-f]{32}$", PlayerPrefs.GetString(Identifier.Idcu));
            Assert.Equal(TodayUtc, PlayerPrefs.GetString(Accessor.lastAccess));
            AssertLogNamesNoIdentifierOrServer(game, server, sent);
        }
        using (var again = Start(server))
        {
            // Readiness comes first, then a further real second, so that an unwanted second post
            // would have had time to arrive.
            StepUntil(again, () => EveryDay.Instance.IsReadyToAccess, "the report's readiness");
            RunReal(again, TimeSpan.FromSeconds(1));
            // The count is still the one post of the first start, as the same server serves both
            // games.
            Assert.Equal(1, server.count);
        }
    }

    /// <summary>The stored date of the last report, and what the start that follows posts.</summary>
    [Theory]
    [InlineData(null, "install")]
    [InlineData("new", "install")]
    [InlineData("last Tuesday", "install")]
    [InlineData("2026-02-30", "install")]
    [InlineData("yesterday", "access")]
    [InlineData("today", null)]
    public void A_start_posts_unless_a_report_succeeded_on_the_same_UTC_date(string? stored, string? accessType)
    {
        using var server = new LoopbackHttpsServer(_certificate);
        // Only "yesterday" and "today" are turned into dates, reckoned from the day of the run.
        // Other values are stored as they stand, so "2026-02-30" reaches the game as a date that
        // does not exist and must lead to an install; null stores nothing.
        using var game = Start(server, storedDate: stored switch
        {
            "yesterday" => DateTime.UtcNow.AddDays(-1).ToString(Accessor.DateFormat, CultureInfo.InvariantCulture),
            "today" => TodayUtc,
            _ => stored,
        });
        StepUntil(game, () => EveryDay.Instance.IsReadyToAccess, "the report's readiness");
        if (accessType == null)
        {
            RunReal(game, TimeSpan.FromSeconds(1));
            Assert.Equal(0, server.count);
            return;
        }
        // Waiting for the key alone would end at once for a row that stored an older value, so the
        // wait is for today's date.
        StepUntil(game, () => PlayerPrefs.GetString(Accessor.lastAccess) == TodayUtc, "the report");
        var sent = Assert.Single(server.posts);
        Assert.Contains(new KeyValuePair<string, string>("access_type", accessType), sent);
        // Start's default link is empty, and then both link fields are left out of the form rather
        // than sent blank.
        Assert.DoesNotContain(sent, f => f.Key is "network" or "deeplink_content");
    }

    [Fact]
    public void Failures_are_tried_again_ten_times_a_second_apart_then_the_next_start_tries_again_as_an_install()
    {
        // Posts are numbered from 1: the first try and its ten repeats get 500, and the twelfth
        // post, made by the next start, gets 200.
        using var server = new LoopbackHttpsServer(_certificate, status: post => post <= 11 ? 500 : 200);
        using (var game = Start(server))
        {
            StepUntil(game, () => game.Logs.Any(l => l.Contains("the next start tries again")), "giving up");
            Assert.Equal(11, server.count);
            // Eleven tries have ten gaps of a second between them, hence at least 10 s on the
            // game's clock.
            Assert.True(Engine.Core.Time.realtimeSinceStartup >= 10f, $"eleven tries within {Engine.Core.Time.realtimeSinceStartup} s");
            RunReal(game, TimeSpan.FromSeconds(1));
            // One more second, the usual gap between tries, must bring no twelfth post.
            Assert.Equal(11, server.count);
            // With no date stored the next start cannot tell that a report was ever tried, so it
            // posts as an install again.
            Assert.False(PlayerPrefs.HasKey(Accessor.lastAccess));
            AssertLogNamesNoIdentifierOrServer(game, server, server.posts[0]);
        }
        using (var again = Start(server))
        {
            StepUntil(again, () => PlayerPrefs.HasKey(Accessor.lastAccess), "the report on the next start");
            Assert.Equal(12, server.count);
            Assert.Contains(new KeyValuePair<string, string>("access_type", "install"), server.posts[11]);
        }
    }

    [Fact]
    public void A_device_without_advertising_identifiers_reports_without_one_and_stores_tracking_as_off()
    {
        using var server = new LoopbackHttpsServer(_certificate);
        using var game = Start(server, device: new NoDevicePlatform());
        StepUntil(game, () => PlayerPrefs.HasKey(Accessor.lastAccess), "the report");
        // The keys are compared in order: idfa is the one missing, while idfv is still sent.
        Assert.Equal(["cc", "platform", "package_name", "cuid", "idfv", "access_type"], Assert.Single(server.posts).Select(f => f.Key));
        Assert.Equal(0, PlayerPrefs.GetInt(Identifier.trackingEnabled));
        Assert.Contains("Info: NoPlatform does not support Advertising Identifiers.", game.Logs);
    }

    [Fact]
    public void A_server_whose_certificate_the_game_does_not_trust_receives_nothing()
    {
        using var untrusted = TestCertificates.Make("somebody else");
        // The server shows a certificate other than the one Start gives the poster as its root, so
        // the connection fails before any form is sent.
        using var server = new LoopbackHttpsServer(untrusted);
        using var game = Start(server);
        StepUntil(game, () => game.Logs.Any(l => l.Contains("the next start tries again")), "giving up");
        Assert.Equal(0, server.count);
        Assert.Contains(game.Logs, l => l.Contains(nameof(HttpRequestError.SecureConnectionError)));
        Assert.False(PlayerPrefs.HasKey(Accessor.lastAccess));
    }

    private static string TodayUtc => DateTime.UtcNow.ToString(Accessor.DateFormat, CultureInfo.InvariantCulture);

    /// <summary>The game on the test's data folder with the desktop's services, posting to <paramref name="server"/> and trusting the test's certificate only.</summary>
    private GameHarness Start(LoopbackHttpsServer server, string appLink = "", string? storedDate = null, IDevicePlatform? device = null)
    {
        // The later registrations must win over the desktop's set, so they stay after
        // DesktopServices.Register; otherwise the test's certificate, link or device would not be
        // the one in use.
        var game = new GameHarness(dataDir: _folder.Path, stages: [StageBuilder.Basic().Text("00.json")], services: g =>
        {
            DesktopServices.Register(g.World, g.DataDir, new ServiceSettings { reportServer = server.address });
            g.World.Services.Register<IFormPoster>(new HttpsFormPoster(trustedRoot: TestCertificates.PublicPart(_certificate)));
            g.World.Services.Register<IDeferredAppLinks>(new FixedAppLink(appLink));
            if (device != null) g.World.Services.Register(device);
        });
        // Set before the caller steps a frame, and only when given: with null the folder keeps
        // what an earlier start stored.
        if (storedDate != null) PlayerPrefs.SetString(Accessor.lastAccess, storedDate);
        return game;
    }

    /// <summary>Steps frames, giving the post's threads real time, until <paramref name="condition"/> holds.</summary>
    private static void StepUntil(GameHarness game, Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            // The limit is real time, so a condition that never holds fails the test with its name
            // instead of hanging it.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"{what} never came");
            game.Step();
            Thread.Sleep(1);
        }
        // Errors gathered by the game fail the test even when the condition was met.
        game.ThrowIfFailed();
    }

    private static void RunReal(GameHarness game, TimeSpan span)
    {
        // Rides on StepUntil and its limit, so the span has to stay below 60 s.
        var clock = Stopwatch.StartNew();
        StepUntil(game, () => clock.Elapsed >= span, "the time");
    }

    private static void AssertLogNamesNoIdentifierOrServer(GameHarness game, LoopbackHttpsServer server, List<KeyValuePair<string, string>> sent)
    {
        // The port is also looked for alone, as ":port", to catch a log line that writes the host
        // in another way.
        string[] secret = [.. sent.Where(f => f.Key is "cuid" or "idfv" or "idfa").Select(f => f.Value), server.address.Authority, $":{server.address.Port}"];
        Assert.All(game.Logs, line => Assert.DoesNotContain(secret, s => line.Contains(s)));
    }

    /// <summary>A social network whose deferred app link is <paramref name="target"/>.</summary>
    private sealed class FixedAppLink(string target) : IDeferredAppLinks
    {
        /// <summary>
        /// Answers within the call itself, so the link is known before the caller goes on.
        /// </summary>
        public void fetchDeferredAppLink(Action<string> answered) => answered(target);
    }
}
