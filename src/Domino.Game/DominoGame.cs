using Domino.Engine.Core;
using Domino.Game.Content;

namespace Domino.Game;

/// <summary>Installs the game into a world: its scenes, its resources, and the first scene.</summary>
public static class DominoGame
{
    public const string GameSceneName = "_DominoGameScene";

    public static void Install(GameWorld world, GameOptions options)
    {
        world.MakeCurrent();
        world.Scenes.Register(GameSceneName, DioramaScene.Build);
        world.Scenes.LoadSceneNow(GameSceneName);
    }

    /// <summary>The game state's name, for the last line of a headless run.</summary>
    public static string StateName(GameWorld world) => "TITLE";
}
