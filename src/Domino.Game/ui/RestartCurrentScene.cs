using System.Collections;
using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Rebuilds the current stage behind a fade and returns to the title; or reloads the whole scene.</summary>
public sealed class RestartCurrentScene : Behaviour
{
    public void palce()
    {
        StopAllRoutines();
        StartRoutine(rebuildWhenLoaded());
    }

    public void restartScene() => GameWorld.Current.Scenes.LoadScene(GameWorld.Current.Scenes.activeScene.buildIndex);

    private static IEnumerator rebuildWhenLoaded()
    {
        while (!StageLoader.instance!.loadStage(GameManager.currentStage, false))
        {
            Log.Info("Waiting?");
            yield return null;
        }
        TransitionFade.transition(() =>
        {
            StageLoader.instance!.instantiateLoadedStage();
            GameManager.setGameState(GameManager.GAMESTATE.TITLE);
        });
    }
}
