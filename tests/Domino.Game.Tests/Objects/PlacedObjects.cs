using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Objects;

/// <summary>One stage built through the real game, and the objects its build placed.</summary>
internal static class PlacedObjects
{
    public static GameHarness Build(StageBuilder stage)
    {
        var game = new GameHarness(stages: [stage.Text("00.json")]);
        game.WaitForStage();
        return game;
    }

    /// <summary>The first object of the current build with this behaviour.</summary>
    public static T Placed<T>(this GameHarness game) where T : ObjectBase =>
        game.Loader.placement.placements.OfType<T>().First();

    /// <summary>The first object of the current build of this kind.</summary>
    public static T Placed<T>(this GameHarness game, OBJ_TYPE kind) where T : ObjectBase =>
        game.Loader.placement.placements.OfType<T>().First(o => o.type == kind);

    /// <summary>Rebuilds the stage between frames, so the next frame is the first of the new build.</summary>
    public static void Rebuild(this GameHarness game) => game.Loader.instantiateLoadedStage();
}
