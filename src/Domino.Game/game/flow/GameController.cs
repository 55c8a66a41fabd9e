using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>The game scene's controller: starts loading the stage and follows the game state.</summary>
public sealed class GameController : Behaviour
{
    protected override void Start()
    {
        var loader = StageLoader.instance!;
        loader.preloadStage(GameManager.currentStage);
        loader.StartRoutine(loader.tryLoadCurrentStage());
        sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(onStageChange));
    }

    /// <summary>Rebuilds the current stage.</summary>
    public void reset() => StageLoader.instance?.instantiateLoadedStage();

    private void onStageChange(GameManager.GAMESTATE state)
    {
        Log.Info(state.ToString());
        switch (state)
        {
            case GameManager.GAMESTATE.CLEARED: onCleared(); break;
        }
    }

    private static void onCleared() => GameManager.unlockStageSkin();
}
