namespace Domino.Game;

/// <summary>The advert service of a world that has none: it never becomes ready, so no placement is made and rewards come at once.</summary>
public sealed class NoAdverts : IAdProvider
{
    public void initialize(string sdkKey, string userId, bool userConsent) { }
    public void createBanner(string unit) { }
    public void showBanner(string unit) { }
    public void hideBanner(string unit) { }
    public void load(AdFormat format, string unit) { }
    public bool isReady(AdFormat format, string unit) => false;
    public void show(AdFormat format, string unit) { }

    public event Action? initialized { add { } remove { } }
    public event Action<AdFormat, string>? loaded { add { } remove { } }
    public event Action<AdFormat, string, int>? loadFailed { add { } remove { } }
    public event Action<AdFormat, string>? displayed { add { } remove { } }
    public event Action<AdFormat, string>? hidden { add { } remove { } }
    public event Action<AdFormat, string, int>? failedToDisplay { add { } remove { } }
    public event Action<string, string, int>? receivedReward { add { } remove { } }
}
