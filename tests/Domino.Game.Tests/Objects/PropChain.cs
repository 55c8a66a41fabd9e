using System.Numerics;
using Domino.Game.Tests.Support;
using static Domino.Game.GameManager;

namespace Domino.Game.Tests.Objects;

/// <summary>A stage whose placed dominoes run straight up the middle of the floor, past the props put beside or over the line.</summary>
internal static class PropChain
{
    public static StageBuilder Past(Action<StageBuilder> props)
    {
        var stage = new StageBuilder().Add(OBJ_TYPE.START_POS, 0f, -1.5f).Add(OBJ_TYPE.GOAL_OBJ, 0f, 1.3f);
        props(stage);
        return stage.DominoLine(new Vector2(0f, -1.35f), new Vector2(0f, 1.15f));
    }

    /// <summary>Builds the stage and sets its dominoes off.</summary>
    public static GameHarness Launch(StageBuilder stage)
    {
        var game = new GameHarness(stages: [stage.Text("00.json")]);
        game.WaitForStage();
        setGameState(GAMESTATE.PLAY);
        game.Loader.launchPlacedChain();
        return game;
    }

    /// <summary>Builds the same stage again, as a retry does, and lets it settle.</summary>
    public static void Rebuild(GameHarness game)
    {
        game.Loader.instantiateLoadedStage();
        game.Step(3);
    }

    public static T Placed<T>(GameHarness game) where T : ObjectBase => game.Loader.GetComponentsInChildrenOf<T>().Single();

    public static int TimesPlayed(GameHarness game, string eventName) => game.World.Audio.played.Count(n => n == eventName);

    public static bool Reached(GameHarness game) => game.Host.RunUntil(() => EndObj.endObjCount == 0, 20f);
}
