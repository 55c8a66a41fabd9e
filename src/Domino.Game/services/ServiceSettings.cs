namespace Domino.Game;

/// <summary>The values the services are set up with: the advert service's key and units, the attribution service's keys, the report server.</summary>
/// <remarks>The attribution developer key is a secret of the publisher's account: nothing writes it to a log or a file.</remarks>
public sealed record ServiceSettings
{
    public const string AppId = "com.quillfern.domino";

    /// <summary>The attribution developer key a build uses when its host sets none.</summary>
    public const string DefaultAttributionKey = "Qr7tLw2eXn4PbK9sVd3HyA";

    public const int AttributionKeyLength = 22;

    private readonly string _attributionKey = DefaultAttributionKey;

    public string adSdkKey { get; init; } = "";
    public string bannerUnit { get; init; } = "banner";
    public string interstitialUnit { get; init; } = "interstitial";
    public string rewardedUnit { get; init; } = "rewarded";

    private readonly Uri? _reportServer;

    /// <summary>The publisher's server for the daily access report, an https address; null turns the report off.</summary>
    public Uri? reportServer
    {
        get => _reportServer;
        init => _reportServer = value == null || ReportServer.Parse(value.OriginalString, out _) != null ? value : throw new ArgumentException("the report server must be an https address");
    }

    /// <summary>22 letters and digits.</summary>
    public string attributionKey
    {
        get => _attributionKey;
        init => _attributionKey = IsAttributionKey(value) ? value : throw new ArgumentException($"an attribution developer key is {AttributionKeyLength} letters and digits");
    }

    public static bool IsAttributionKey(string? key) => key is { Length: AttributionKeyLength } && key.All(char.IsAsciiLetterOrDigit);
}
