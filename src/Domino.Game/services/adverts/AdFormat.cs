namespace Domino.Game;

/// <summary>The three kinds of advert the game places.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
