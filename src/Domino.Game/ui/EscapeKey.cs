using Domino.Engine.Core;
using Domino.Engine.Input;

namespace Domino.Game;

/// <summary>Desktop habits: Esc goes back (settings, skins and the stage list close, play returns to the title, the daily stage's title to the shipped stage), and the window title names the stage.</summary>
public sealed class EscapeKey : Behaviour
{
    public RestartCurrentScene? _restart;
    private int _titledStage = -1;
    private string? _baseTitle;

    protected override void Update()
    {
        showStageInTitle();
        // Behind the fade or an advert the game is not the player's to steer.
        if (!Keyboard.GetKeyDown(KeyCode.Escape) || TransitionFade.instance?.isFading() == true || LoadingCover.isShowing) return;
        switch (GameManager.state)
        {
            case GameManager.GAMESTATE.SETTINGS:
            case GameManager.GAMESTATE.BALL:
            case GameManager.GAMESTATE.STAGES:
                // Only the open menu's close button is active.
                SceneObject.FindFirst<ReturnButton>()?.onClick();
                break;
            case GameManager.GAMESTATE.PLAY:
            case GameManager.GAMESTATE.FAILED:
                _restart?.palce();
                break;
            // The daily stage's title goes back to the player's shipped stage.
            case GameManager.GAMESTATE.TITLE when StageLoader.instance?.playingDaily == true:
                TransitionFade.transition(() => StageLoader.instance?.leaveDaily());
                break;
        }
    }

    private void showStageInTitle()
    {
        int stage = StageLoader.instance?.stageNumber ?? -1;
        if (stage == _titledStage) return;
        _titledStage = stage;
        var screen = GameWorld.Current.Screen;
        _baseTitle ??= screen.title;
        screen.title = stage < 0 ? _baseTitle : $"{_baseTitle} - Stage {stage + 1}";
    }
}
