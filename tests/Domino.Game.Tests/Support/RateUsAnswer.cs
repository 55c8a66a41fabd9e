using Domino.Engine.UI;

namespace Domino.Game.Tests.Support;

/// <summary>The player's answer to the rate-us dialog, for tests that play on past the stage it first shows at.</summary>
public static class RateUsAnswer
{
    /// <summary>Declines the dialog when it is on screen, and waits for it to go.</summary>
    public static void DeclineIfAsked(GameHarness game)
    {
        game.World.MakeCurrent();
        if (Engine.Core.SceneObject.FindFirst<RateUsCanvas>() is not { isShowing: true }) return;
        game.Host.Click(SceneQueries.FindNamed<Button>(game, "NoThanks"));
        game.RunSeconds(0.4f);
    }
}
