using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Shows a rewarded advert for a control; the control's own listeners of <see cref="onRewarded"/> carry out the reward.</summary>
public sealed class RewardedAdViewer : Behaviour
{
    public readonly UiEvent onRewarded = new();

    protected override void Awake() => onRewarded.AddListener(LoadingCover.hideLoading);

    public void watchRewarded() => ThirdParties.instance.showRewarded(onRewarded);
}
