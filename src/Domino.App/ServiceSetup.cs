using Domino.Engine.Core;
using Domino.Game;

namespace Domino.App;

/// <summary>The desktop's outside services for a game run, with the attribution developer key taken from the environment when it sets one.</summary>
internal static class ServiceSetup
{
    public const string AttributionKeyVariable = "DOMINO_ATTRIBUTION_KEY";

    public static void Register(GameWorld world, GameOptions game, TextWriter errors) =>
        DesktopServices.Register(world, game.DataDir!, Settings(Environment.GetEnvironmentVariable(AttributionKeyVariable), errors));

    /// <summary>The hub's settings; a key that is set but malformed is named by its variable only, never by its value.</summary>
    internal static ServiceSettings Settings(string? attributionKey, TextWriter errors)
    {
        if (string.IsNullOrEmpty(attributionKey)) return new ServiceSettings();
        if (ServiceSettings.IsAttributionKey(attributionKey)) return new ServiceSettings { attributionKey = attributionKey };
        errors.WriteLine($"{AttributionKeyVariable} is not {ServiceSettings.AttributionKeyLength} letters and digits: the built-in attribution key is used");
        return new ServiceSettings();
    }
}
