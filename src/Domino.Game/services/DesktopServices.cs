using Domino.Engine.Core;
using Domino.Game.Services.House;

namespace Domino.Game;

/// <summary>The outside services as the desktop has them: house adverts, analytics in a file, remote settings from a file, all in the data folder;
/// identifiers made per install, the access report over HTTPS, and links opened in the system's browser.</summary>
public static class DesktopServices
{
    /// <summary>Registers them on <paramref name="world"/>; dispose them with the world's services once the run ends, so the last events reach the disk.</summary>
    public static void Register(GameWorld world, string dataFolder, ServiceSettings settings)
    {
        var analytics = new AnalyticsFile(dataFolder);
        world.Services.Register<IAnalyticsSink>(analytics);
        world.Services.Register<IAttribution>(analytics);
        world.Services.Register<IAdProvider>(new HouseAdProvider());
        world.Services.Register<IRemoteSettings>(new LocalRemoteSettings(dataFolder));
        world.Services.Register<IDevicePlatform>(new DesktopDevice());
        world.Services.Register<IFormPoster>(new HttpsFormPoster());
        world.Services.Register<ILinkOpener>(new SystemBrowser());
        world.Services.Register(settings);
    }
}
