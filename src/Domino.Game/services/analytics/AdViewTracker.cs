namespace Domino.Game;

/// <summary>Reports the adverts the player saw: a closed interstitial, and a granted reward followed by its skip.</summary>
public sealed class AdViewTracker
{
    private readonly Dictionary<string, object> _params = new() { ["stage"] = BoxedInts.of(0) };

    public void sendRewardedShownEvent(string unit, string label, int amount)
    {
        _params["stage"] = BoxedInts.of(GameManager.currentStage);
        ThirdParties.instance.logEvent("reward", 0, null);
        ThirdParties.instance.logEvent("skip", 0, _params);
    }

    public void sendInterstitialShownEvent(AdFormat format, string unit)
    {
        if (format != AdFormat.Interstitial) return;
        _params["stage"] = BoxedInts.of(GameManager.currentStage);
        ThirdParties.instance.logEvent("interstitial", 0, _params);
    }
}
