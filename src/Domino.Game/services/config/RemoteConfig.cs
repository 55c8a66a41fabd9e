using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Fetches the remote configuration when it wakes and keeps the interstitial interval it names.</summary>
/// <remarks>The interstitial cooldown stays 42 s; the fetched value is kept for the day it is wanted.</remarks>
public sealed class RemoteConfig : Behaviour
{
    public const string IntervalKey = "InterstitialInterval";

    public int interstitialInterval;

    protected override void Awake() => GameServices.remoteSettings.fetch(ApplyRemoteSettings);

    private void ApplyRemoteSettings(ConfigOrigin origin)
    {
        switch (origin)
        {
            case ConfigOrigin.Default:
                Log.Info("No settings loaded this session; using default values.");
                break;
            case ConfigOrigin.Cached:
                Log.Info("No settings loaded this session; using cached values from a previous session.");
                break;
            case ConfigOrigin.Remote:
                Log.Info("New settings loaded this session; update values accordingly.");
                interstitialInterval = GameServices.remoteSettings.getInt(IntervalKey, 0);
                break;
        }
    }
}
