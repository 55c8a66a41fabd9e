using System.Collections;
using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Rebuilds the current stage behind a fade and returns to the title; or reloads the whole scene.</summary>
public sealed class RestartCurrentScene : Behaviour
{
    /// <summary>Seconds the screen takes to cover when the same stage is rebuilt.</summary>
    public const float QuickHalfFade = 0.15f;

    public void palce()
    {
        StopAllRoutines();
        StartRoutine(rebuildWhenLoaded());
    }

    public void restartScene() => GameWorld.Current.Scenes.LoadScene(GameWorld.Current.Scenes.activeScene.buildIndex);

    private static IEnumerator rebuildWhenLoaded()
    {
        // The stage on the floor is the one to retry: nothing to load, so a short flash covers the rebuild.
        if (StageLoader.instance!.stageNumber == GameManager.currentStage)
        {
            TransitionFade.transition(rebuild, QuickHalfFade);
            yield break;
        }
        while (!StageLoader.instance!.loadStage(GameManager.currentStage, false))
        {
            Log.Info("Waiting?");
            yield return null;
        }
        TransitionFade.transition(rebuild);
    }

    private static void rebuild()
    {
        StageLoader.instance!.instantiateLoadedStage();
        GameManager.setGameState(GameManager.GAMESTATE.TITLE);
    }
}
