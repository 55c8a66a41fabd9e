using Domino.Engine.Core;
using R3;

namespace Domino.Game;

/// <summary>Where a rewarded advert watched for a skin pays out: the skin screen's rewarded advert calls <see cref="grantReward"/> once it was watched to the end.</summary>
public static class SkinRewards
{
    private static readonly WorldLocal<Subject<string>> _granted = new(() => new Subject<string>());

    /// <summary>The skin named by each reward granted; the skin screen shows the new count.</summary>
    public static Observable<string> onGranted => _granted.Value;

    /// <summary>Counts one watched advert towards the skin named <paramref name="skinId"/>, saves it, and lets the skin screen show it.</summary>
    public static void grantReward(string skinId)
    {
        BallSkins.instance?.progressSkin(skinId, 1);
        _granted.Value.OnNext(skinId);
    }
}
