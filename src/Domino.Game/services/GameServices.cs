using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>The current world's outside services; where the host registered none, a stand-in that does nothing.</summary>
public static class GameServices
{
    /// <summary>
    /// Read afresh on each access instead of being kept in a field, so the services follow
    /// whichever world is current.
    /// </summary>
    private static ServiceRegistry registry => GameWorld.Current.Services;

    public static IAdProvider adverts => registry.Get<IAdProvider>(static () => new NoAdverts());
    public static IAnalyticsSink analytics => registry.Get<IAnalyticsSink>(static () => new NoAnalytics());
    public static IAttribution attribution => registry.Get<IAttribution>(static () => new NoAnalytics());
    public static IRemoteSettings remoteSettings => registry.Get<IRemoteSettings>(static () => new NoRemoteSettings());
    public static IDevicePlatform device => registry.Get<IDevicePlatform>(static () => new NoDevicePlatform());
    public static IDeferredAppLinks appLinks => registry.Get<IDeferredAppLinks>(static () => new NoDeferredAppLinks());
    public static IFormPoster formPoster => registry.Get<IFormPoster>(static () => new NoFormPoster());
    public static ILinkOpener linkOpener => registry.Get<ILinkOpener>(static () => new NoLinkOpener());
    /// <summary>
    /// Falls back to default settings, whose null reportServer leaves the access report off.
    /// </summary>
    public static ServiceSettings settings => registry.Get(static () => new ServiceSettings());
}
