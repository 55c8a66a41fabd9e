namespace Domino.Game.Services.House;

/// <summary>The desktop's advert service: the game's own adverts for its stages and skins, drawn by its UI.</summary>
/// <remarks>
/// It starts and loads after short real-time delays, as a network service would. A full-screen advert is
/// used up when shown and must be loaded again; a rewarded one grants its reward only when watched to the end.
/// </remarks>
public sealed class HouseAdProvider : IAdProvider
{
    public const float StartSeconds = 0.5f;
    public const float LoadSeconds = 1f;

    /// <summary>The error code of a show asked for while nothing was loaded or another advert was on screen.</summary>
    public const int NotReady = -1;

    public const string RewardLabel = "reward";

    private readonly HashSet<(AdFormat, string)> _ready = new();
    private readonly HashSet<(AdFormat, string)> _loading = new();
    private HouseAdverts? _home;
    private int _turn;

    public event Action? initialized;
    public event Action<AdFormat, string>? loaded;
    public event Action<AdFormat, string, int>? loadFailed;
    public event Action<AdFormat, string>? displayed;
    public event Action<AdFormat, string>? hidden;
    public event Action<AdFormat, string, int>? failedToDisplay;
    public event Action<string, string, int>? receivedReward;

    /// <summary>The panel and the banner, once the service has started.</summary>
    public HouseAdverts? home => _home;

    public void initialize(string sdkKey, string userId, bool userConsent)
    {
        _home ??= HouseAdverts.Build();
        _home.after(StartSeconds, () => initialized?.Invoke());
    }

    public void createBanner(string unit) => load(AdFormat.Banner, unit);

    public void showBanner(string unit) => _home?.banner.show(true);

    public void hideBanner(string unit) => _home?.banner.show(false);

    public void load(AdFormat format, string unit)
    {
        if (_home == null)
        {
            loadFailed?.Invoke(format, unit, NotReady);
            return;
        }
        var key = (format, unit);
        if (_ready.Contains(key) || !_loading.Add(key)) return;
        _home.after(LoadSeconds, () => finishLoad(key));
    }

    public bool isReady(AdFormat format, string unit) => _ready.Contains((format, unit));

    public void show(AdFormat format, string unit)
    {
        if (format == AdFormat.Banner) return;
        if (_home == null || _home.panel.isOpen || !_ready.Remove((format, unit)))
        {
            failedToDisplay?.Invoke(format, unit, NotReady);
            return;
        }
        _home.panel.open(format, unit, HouseCreatives.at(_turn++), closed);
        displayed?.Invoke(format, unit);
    }

    private void finishLoad((AdFormat format, string unit) key)
    {
        _loading.Remove(key);
        if (key.format == AdFormat.Banner) _home!.banner.loaded();
        else _ready.Add(key);
        loaded?.Invoke(key.format, key.unit);
    }

    private void closed(AdFormat format, string unit, bool watched)
    {
        if (format == AdFormat.Rewarded && watched) receivedReward?.Invoke(unit, RewardLabel, 1);
        hidden?.Invoke(format, unit);
    }
}
