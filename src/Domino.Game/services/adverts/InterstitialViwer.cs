using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Offers an interstitial when the button on its object is pressed; the hub decides whether one shows.</summary>
public sealed class InterstitialViwer : Behaviour
{
    protected override void Awake() => sceneObject.GetComponent<Button>()?.onClick.AddListener(showInterstitial);

    public void showInterstitial() => ThirdParties.instance.showInterstitial();
}
