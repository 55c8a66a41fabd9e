using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Labels the stage "STAGE n", or the day's stage "DAILY STAGE", on every state change and whenever the daily stage is entered or left.</summary>
public sealed class StageLabelSetter : Behaviour
{
    public const string DailyLabel = "DAILY STAGE";

    private Text? _label;
    private bool _showsDaily;

    protected override void Awake() => _label = sceneObject.GetComponent<Text>();

    protected override void Start() => sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(_ => show()));

    // Leaving the daily stage from its title changes the stage without a change of state.
    protected override void Update()
    {
        if (StageLoader.instance is { } loader && loader.playingDaily != _showsDaily) show();
    }

    private void show()
    {
        if (_label == null || StageLoader.instance is not { } loader) return;
        _showsDaily = loader.playingDaily;
        _label.text = _showsDaily ? DailyLabel : string.Format("STAGE {0}", loader.stageNumber + 1);
    }
}
