using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Labels the stage "STAGE n", or the day's stage "DAILY STAGE", on every state change.</summary>
public sealed class StageLabelSetter : Behaviour
{
    public const string DailyLabel = "DAILY STAGE";

    private Text? _label;

    protected override void Awake() => _label = sceneObject.GetComponent<Text>();

    protected override void Start() => sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(_ =>
    {
        if (_label != null && StageLoader.instance is { } loader) _label.text = loader.playingDaily ? DailyLabel : string.Format("STAGE {0}", loader.stageNumber + 1);
    }));
}
