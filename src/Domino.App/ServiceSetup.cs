using Domino.Engine.Core;
using Domino.Game;

namespace Domino.App;

/// <summary>The desktop's outside services for a game run, with the attribution developer key taken from the environment when it sets one,
/// and the report server from the command line, else from the data folder.</summary>
internal static class ServiceSetup
{
    public const string AttributionKeyVariable = "DOMINO_ATTRIBUTION_KEY";

    public static void Register(GameWorld world, GameOptions game, Uri? reportServer, TextWriter errors)
    {
        var settings = Settings(Environment.GetEnvironmentVariable(AttributionKeyVariable), errors);
        settings = settings with { reportServer = reportServer ?? ReportServer.ReadFile(game.DataDir!) };
        DesktopServices.Register(world, game.DataDir!, settings);
    }

    /// <summary>The hub's settings; a key that is set but malformed is named by its variable only, never by its value.</summary>
    internal static ServiceSettings Settings(string? attributionKey, TextWriter errors)
    {
        if (string.IsNullOrEmpty(attributionKey)) return new ServiceSettings();
        if (ServiceSettings.IsAttributionKey(attributionKey)) return new ServiceSettings { attributionKey = attributionKey };
        errors.WriteLine($"{AttributionKeyVariable} is not {ServiceSettings.AttributionKeyLength} letters and digits: the built-in attribution key is used");
        return new ServiceSettings();
    }
}
