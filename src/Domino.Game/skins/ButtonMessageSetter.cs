using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.UI;
using R3;

namespace Domino.Game;

/// <summary>The skin screen's action button: equips an unlocked skin, asks for a rewarded advert for an advert skin, and does nothing for a locked stage skin.</summary>
public sealed class ButtonMessageSetter : ButtonListener
{
    public Text? _label;
    public BallScrollView? _ballScrollView;

    /// <summary>Shows the rewarded advert an advert skin asks for; its reward counts towards the skin.</summary>
    public RewardedAdViewer? _rewardedViewer;

    /// <summary>Raised after a skin was equipped.</summary>
    public readonly UiEvent _onEquip = new();

    public Color _equipColor = Color.White;
    public Color _advertColor = Color.White;
    public Color _lockedColor = Color.White;

    private BallData? _ballData;

    /// <summary>The skin the button acts on; null until the carousel first selects one.</summary>
    public BallData? ballData => _ballData;

    protected override void Start()
    {
        base.Start();
        _rewardedViewer?.onRewarded.AddListener(progressCurrentBallData);
        sceneObject.DisposeOnDestroy(SkinRewards.onGranted.Subscribe(_ => _ballScrollView?.refreshCurrent()));
    }

    public void setMessage(BallData ballData)
    {
        _ballData = ballData;
        if (_label != null) _label.text = ballData.isUnlocked ? "select" : ballData.isAd ? "watch Ad" : "locked";
        if (_button?.targetGraphic is { } background)
            background.color = ballData.isUnlocked ? _equipColor : ballData.isAd ? _advertColor : _lockedColor;
    }

    public override void onClick()
    {
        if (_ballData == null) return;
        if (_ballData.isUnlocked)
        {
            Log.Info("equip");
            _ballScrollView?.selectCurrentIndex();
            _onEquip.Invoke();
        }
        else if (_ballData.isAd)
        {
            Log.Info("watch ad");
            _rewardedViewer?.watchRewarded();
        }
    }

    /// <summary>The reward for the skin on the button: one more advert counted.</summary>
    public void progressCurrentBallData()
    {
        if (_ballData != null) SkinRewards.grantReward(_ballData.id);
    }
}
