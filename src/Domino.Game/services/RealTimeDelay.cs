using System.Collections;
using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>A routine that runs an action after seconds of real time: advert loads and retries go on while an advert freezes the game.</summary>
public static class RealTimeDelay
{
    public static IEnumerator then(float seconds, Action action)
    {
        yield return new WaitRealSeconds(seconds);
        action();
    }
}
