namespace Domino.Game;

/// <summary>The advert service behind the placements: an ad-mediation SDK where the platform has one, the game's own house adverts on the desktop.</summary>
/// <remarks>
/// Every call names the advert unit. Events are raised on the main thread and reach every handler whatever
/// the unit: a handler tells its adverts apart by the format. A rewarded advert raises
/// <see cref="receivedReward"/> before <see cref="hidden"/> when it was watched to the end, and never otherwise.
/// </remarks>
public interface IAdProvider
{
    /// <summary>Starts the service; <see cref="initialized"/> follows once adverts can be loaded.</summary>
    void initialize(string sdkKey, string userId, bool userConsent);

    event Action? initialized;

    /// <summary>Makes the banner at the bottom centre of the screen and starts loading it; hidden until shown.</summary>
    void createBanner(string unit);

    void showBanner(string unit);

    void hideBanner(string unit);

    void load(AdFormat format, string unit);

    bool isReady(AdFormat format, string unit);

    /// <summary>Shows a loaded full-screen advert; <see cref="failedToDisplay"/> when it cannot.</summary>
    void show(AdFormat format, string unit);

    event Action<AdFormat, string>? loaded;

    /// <summary>A load failed, with the service's error code.</summary>
    event Action<AdFormat, string, int>? loadFailed;

    event Action<AdFormat, string>? displayed;

    /// <summary>A full-screen advert closed.</summary>
    event Action<AdFormat, string>? hidden;

    event Action<AdFormat, string, int>? failedToDisplay;

    /// <summary>A rewarded advert was watched to the end: the unit, the reward's label and amount.</summary>
    event Action<string, string, int>? receivedReward;
}
