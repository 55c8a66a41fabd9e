using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Shows the stage number when play begins.</summary>
public sealed class StageNumberSetter : Behaviour
{
    /// <summary>The badge of the day's stage, which has no number among the shipped ones.</summary>
    public const string DailyMark = "D";

    public int _offset = 1;
    private Text? _label;

    protected override void Awake() => _label = sceneObject.GetComponent<Text>();

    protected override void Start() => sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(state =>
    {
        if (state == GameManager.GAMESTATE.PLAY && _label != null && StageLoader.instance != null)
            _label.text = StageLoader.instance.playingDaily ? DailyMark : string.Format("{0}", _offset + StageLoader.instance.stageNumber);
    }));
}
