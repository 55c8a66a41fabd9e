using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game.Tests.Support;

public static class SceneQueries
{
    /// <summary>Active components of a type under a behaviour's object, itself included.</summary>
    public static List<T> GetComponentsInChildrenOf<T>(this Behaviour owner) where T : class =>
        owner.sceneObject.GetComponentsInChildren<T>();

    /// <summary>The first component of a type in the game's scenes, on active or inactive objects.</summary>
    public static T FindAny<T>(GameHarness game) where T : class
    {
        game.World.MakeCurrent();
        foreach (var scene in new[] { game.World.Scenes.activeScene, game.World.Scenes.persistentScene })
            foreach (var root in scene.rootObjects)
                if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} in the game");
    }

    /// <summary>A button of a screen by its path under the screen's root, e.g. "Card/Next".</summary>
    public static Button ButtonOf(CanvasRoot screen, string path) =>
        screen.transform.Find(path)?.sceneObject.GetComponent<Button>()
        ?? throw new Xunit.Sdk.XunitException($"{screen.name} has no button at {path}");

    /// <summary>The component of a type on the first object of that name in the game's scenes, active or not.</summary>
    public static T FindNamed<T>(GameHarness game, string name) where T : class
    {
        game.World.MakeCurrent();
        foreach (var scene in new[] { game.World.Scenes.activeScene, game.World.Scenes.persistentScene })
            foreach (var root in scene.rootObjects)
                foreach (var found in root.GetComponentsInChildren<T>(includeInactive: true))
                    if (found is Behaviour b && b.name == name) return found;
        throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} named {name} in the game");
    }

    /// <summary>The first active component of a type anywhere in the game's scenes.</summary>
    public static T? Find<T>(GameHarness game) where T : class
    {
        game.World.MakeCurrent();
        return SceneObject.FindFirst<T>();
    }
}
