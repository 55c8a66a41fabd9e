using System.Collections;
using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Advances to the next stage: saves progress once per call, waits for the stage, and rebuilds it behind the fade.</summary>
/// <remarks>The screen binds what calls it: the next-stage button's click, or the reward of the skip button's advert.</remarks>
public sealed class ToNextStageButton : Behaviour
{
    public GameController? _gameController;
    private CanvasRoot? _root;
    private Routine? _running;

    protected override void Awake() => _root = sceneObject.GetComponentInParent<CanvasRoot>();

    public void toNextStage()
    {
        // A second click while the fade runs would advance the stage twice.
        if (_running is { isRunning: true } || TransitionFade.instance?.isFading() == true) return;
        StopRoutine(_running);
        _running = StartRoutine(advance());
    }

    public void playButtonSound() => GameSounds.play(GameSounds.Button);

    private IEnumerator advance()
    {
        // From the daily stage, the next stage is the player's place among the shipped ones, unmoved.
        if (StageLoader.instance!.playingDaily) StageLoader.instance.leaveDaily();
        else GameManager.proceedStage();
        while (!StageLoader.instance!.loadStage(GameManager.currentStage, false))
        {
            Log.Info("Waiting?");
            yield return null;
        }
        _root?.onHideComplete?.RemoveAllListeners();
        _root?.hideComponents();
        TransitionFade.transition(() =>
        {
            _gameController?.reset();
            GameManager.setGameState(GameManager.GAMESTATE.TITLE);
        });
    }
}
