namespace Domino.Game;

/// <summary>The values the service hub is set up with: the advert service's key and units, and the attribution service's keys.</summary>
/// <remarks>The attribution developer key is a secret of the publisher's account: nothing writes it to a log or a file.</remarks>
public sealed class ServiceSettings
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

    /// <summary>22 letters and digits.</summary>
    public string attributionKey
    {
        get => _attributionKey;
        init => _attributionKey = IsAttributionKey(value) ? value : throw new ArgumentException($"an attribution developer key is {AttributionKeyLength} letters and digits");
    }

    public static bool IsAttributionKey(string? key) => key is { Length: AttributionKeyLength } && key.All(char.IsAsciiLetterOrDigit);
}
