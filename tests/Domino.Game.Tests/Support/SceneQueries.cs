using Domino.Engine.Core;

namespace Domino.Game.Tests.Support;

public static class SceneQueries
{
    /// <summary>Active components of a type under a behaviour's object, itself included.</summary>
    public static List<T> GetComponentsInChildrenOf<T>(this Behaviour owner) where T : class =>
        owner.sceneObject.GetComponentsInChildren<T>();

    /// <summary>The first active component of a type anywhere in the game's scenes.</summary>
    public static T? Find<T>(GameHarness game) where T : class
    {
        game.World.MakeCurrent();
        return SceneObject.FindFirst<T>();
    }
}
