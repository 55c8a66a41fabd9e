using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Shows the stage number when play begins.</summary>
public sealed class StageNumberSetter : Behaviour
{
    public int _offset = 1;
    private Text? _label;

    protected override void Awake() => _label = sceneObject.GetComponent<Text>();

    protected override void Start() => sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(state =>
    {
        if (state == GameManager.GAMESTATE.PLAY && _label != null && StageLoader.instance != null)
            _label.text = string.Format("{0}", _offset + StageLoader.instance.stageNumber);
    }));
}
