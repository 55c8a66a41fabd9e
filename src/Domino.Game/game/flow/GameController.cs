using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game;

/// <summary>The game scene's controller: starts loading the stage and switches drawing on and off as the state changes.</summary>
public sealed class GameController : Behaviour
{
    private SirMovesALot? _cameraMovement;
    private DragController? _touchController;

    protected override void Awake()
    {
        _cameraMovement = Camera.main?.sceneObject.GetComponent<SirMovesALot>();
        _touchController = sceneObject.GetComponentInChildren<DragController>(true);
    }

    protected override void Start()
    {
        var loader = StageLoader.instance!;
        loader.preloadStage(GameManager.currentStage);
        loader.StartRoutine(loader.tryLoadCurrentStage());
        // A reloaded scene finds the loader ready and the state wherever the last scene left it: start at the title.
        if (GameManager.state != GameManager.GAMESTATE.LOADING) GameManager.setGameState(GameManager.GAMESTATE.TITLE);
        sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(onStageChange));
    }

    /// <summary>Rebuilds the current stage and puts the camera back to its start framing.</summary>
    public void reset()
    {
        StageLoader.instance?.instantiateLoadedStage();
        _cameraMovement?.resetToDefault();
    }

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
        // Skins are won along the shipped stages; the daily stage stands apart from them.
        if (StageLoader.instance?.playingDaily != true) GameManager.unlockStageSkin();
    }

    private void onFailed() => _touchController?.removeCallbacks();
}
