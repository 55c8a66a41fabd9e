using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Full-screen adverts that grant a reward when watched to the end.</summary>
/// <remarks>
/// One reward is held at a time, the one of the advert on screen: each show replaces both holders, and a
/// close or a failed show clears them, so a reward of an advert that was not watched is never paid out later.
/// </remarks>
public sealed class MaxRewarded : AdPlacement
{
    private Action? _rewardCallback;
    private UiEvent? _rewardEvent;

    public MaxRewarded(IAdProvider ads, ThirdParties hub, string adUnitID) : base(ads, hub, adUnitID, AdFormat.Rewarded)
    {
        ads.hidden += hidden;
        ads.failedToDisplay += failedToDisplay;
        ads.receivedReward += receivedReward;
        loadAd();
    }

    public void loadAd() => _ads.load(AdFormat.Rewarded, _adUnitID);

    public bool hasRewarded => _ads.isReady(AdFormat.Rewarded, _adUnitID);

    /// <summary>Shows the advert and holds <paramref name="onSuccess"/> for its reward; when none is loaded, nothing happens and the callback is dropped.</summary>
    public void showRewarded(Action onSuccess)
    {
        if (!hasRewarded) return;
        _rewardCallback = onSuccess;
        _rewardEvent = null;
        _ads.show(AdFormat.Rewarded, _adUnitID);
    }

    /// <summary>As <see cref="showRewarded(Action)"/> for a list of listeners, with the loading cover over the game meanwhile.</summary>
    public void showRewarded(UiEvent onSuccess)
    {
        if (!hasRewarded) return;
        LoadingCover.showLoading();
        _rewardEvent = onSuccess;
        _rewardCallback = null;
        _ads.show(AdFormat.Rewarded, _adUnitID);
    }

    private void receivedReward(string unit, string label, int amount)
    {
        var callback = _rewardCallback;
        var rewardEvent = _rewardEvent;
        clearRewards();
        callback?.Invoke();
        rewardEvent?.Invoke();
    }

    private void hidden(AdFormat format, string unit)
    {
        if (format != AdFormat.Rewarded) return;
        LoadingCover.hideLoading();
        clearRewards();
        loadAd();
    }

    private void failedToDisplay(AdFormat format, string unit, int errorCode)
    {
        if (format != AdFormat.Rewarded) return;
        LoadingCover.hideLoading();
        clearRewards();
        _hub.loadAfterSeconds(ThirdParties.ShowRetryMilliseconds, loadAd);
    }

    protected override void reload() => loadAd();

    private void clearRewards()
    {
        _rewardCallback = null;
        _rewardEvent = null;
    }
}
