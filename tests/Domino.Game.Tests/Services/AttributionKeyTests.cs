/*
 * Follows the attribution key from its sources to the service that receives it, and searches the
 * logs, output and files for traces of it. One test hands a configured key to a recording service,
 * another runs the command line with the default, and a theory checks how a value from the
 * environment is accepted or refused.
 */
using Domino.App;
using Domino.Game.Tests.CommandLine;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Services;

/// <summary>The attribution developer key: a setting with the built-in value as its default, handed to the attribution service and written nowhere.</summary>
public class AttributionKeyTests
{
    /// <summary>
    /// Exactly 22 letters and digits, so it also serves as the accepted row of the environment
    /// theory.
    /// </summary>
    private const string OwnKey = "Zq4Lw8RtY2nB6vC1xM5kPd";

    [Fact]
    public void The_hub_hands_the_configured_key_to_the_attribution_service_and_no_log_or_file_holds_it()
    {
        var attribution = new RecordingAttribution();
        using var game = new GameHarness(stages: [StageBuilder.Basic().Text("00.json")], services: g =>
        {
            HouseAds.Desktop(g);
            // Registered after the desktop services, because the hub must find these settings and
            // the recorder below rather than the desktop's own.
            g.World.Services.Register(new ServiceSettings { attributionKey = OwnKey });
            g.World.Services.Register<IAttribution>(attribution);
        });
        game.WaitForStage();
        game.RunSeconds(3f);
        Assert.Equal((OwnKey, ServiceSettings.AppId, ThirdParties.ObjectName), (attribution.key, attribution.appId, attribution.callbackObject));
        AnalyticsLines.Read(game);
        Assert.DoesNotContain(game.Logs, l => l.Contains(OwnKey));
        Assert.All(Directory.GetFiles(game.DataDir), f => Assert.DoesNotContain(OwnKey, File.ReadAllText(f)));
    }

    [Fact]
    public void The_default_is_the_built_in_key_and_a_run_prints_or_stores_it_nowhere()
    {
        // Written out in full rather than through the constant, so a change of the built-in value
        // fails here.
        Assert.Equal("Qr7tLw2eXn4PbK9sVd3HyA", new ServiceSettings().attributionKey);
        using var folder = new TempFolder();
        var (exitCode, output, errors) = CommandLineTests.Run("--headless", "--log", "--frames", "200", "--data-dir", folder.Path);
        Assert.Equal(0, exitCode);
        Assert.DoesNotContain(ServiceSettings.DefaultAttributionKey, output + errors);
        // Shows that the run did write analytics; the search below would prove nothing over an
        // empty folder.
        Assert.NotEmpty(File.ReadAllText(Path.Combine(folder.Path, AnalyticsFile.FileName)));
        Assert.All(Directory.GetFiles(folder.Path), f => Assert.DoesNotContain(ServiceSettings.DefaultAttributionKey, File.ReadAllText(f)));
    }

    /// <summary>
    /// A missing value falls back silently. The third row is too short and holds a "!", the fourth
    /// has 27 characters; both fall back with a message.
    /// </summary>
    [Theory]
    [InlineData(null, ServiceSettings.DefaultAttributionKey, false)]
    [InlineData(OwnKey, OwnKey, false)]
    [InlineData("too-short!", ServiceSettings.DefaultAttributionKey, true)]
    [InlineData("Zq4Lw8RtY2nB6vC1xM5kPdExtra", ServiceSettings.DefaultAttributionKey, true)]
    public void A_key_from_the_environment_is_used_when_it_is_22_letters_and_digits(string? given, string used, bool refused)
    {
        var errors = new StringWriter();
        Assert.Equal(used, ServiceSetup.Settings(given, errors).attributionKey);
        Assert.Equal(refused, errors.ToString().Contains(ServiceSetup.AttributionKeyVariable));
        // The message names the variable but must not repeat the refused value, which may be a
        // mistyped real key.
        if (given != null && refused) Assert.DoesNotContain(given, errors.ToString());
    }

    private sealed class RecordingAttribution : IAttribution
    {
        public string key = "", appId = "", callbackObject = "";

        /// <summary>
        /// The parameters appId and callbackObject hide the fields of the same name, so "this" is
        /// needed there. The customer id is not recorded.
        /// </summary>
        public void start(string customerUserId, string developerKey, string appId, string callbackObject) =>
            (key, this.appId, this.callbackObject) = (developerKey, appId, callbackObject);

        public void trackEvent(string name, IReadOnlyDictionary<string, string> values) { }
    }
}
