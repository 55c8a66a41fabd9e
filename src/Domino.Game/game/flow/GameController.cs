using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>The game scene's controller: starts loading the stage and switches drawing on and off as the state changes.</summary>
public sealed class GameController : Behaviour
{
    private DragController? _touchController;

    protected override void Awake() => _touchController = sceneObject.GetComponentInChildren<DragController>(true);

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
            case GameManager.GAMESTATE.TITLE: onTitle(); break;
            case GameManager.GAMESTATE.CLEARED: onCleared(); break;
            case GameManager.GAMESTATE.FAILED: onFailed(); break;
        }
    }

    private void onTitle() => _touchController?.addCallbacks();

    private void onCleared()
    {
        _touchController?.removeCallbacks();
        GameManager.unlockStageSkin();
    }

    private void onFailed() => _touchController?.removeCallbacks();
}
