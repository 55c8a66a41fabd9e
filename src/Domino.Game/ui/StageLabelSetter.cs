using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Labels the stage "STAGE n" on every state change.</summary>
public sealed class StageLabelSetter : Behaviour
{
    private Text? _label;

    protected override void Awake() => _label = sceneObject.GetComponent<Text>();

    protected override void Start() => sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(_ =>
    {
        if (_label != null && StageLoader.instance != null) _label.text = string.Format("STAGE {0}", StageLoader.instance.stageNumber + 1);
    }));
}
