using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Keeps a label on the hint that fits the current stage: the title's, or in play the one about the drawings left.</summary>
public sealed class StageHintLabel : Behaviour
{
    /// <summary>True for the in-play line, false for the title's.</summary>
    public bool _inPlay;

    private Text? _label;

    protected override void Awake() => _label = sceneObject.GetComponent<Text>();

    protected override void Update()
    {
        if (_label == null || StageLoader.instance is not { stageNumber: >= 0 } loader) return;
        int flags = StageHint.Flags(loader);
        _label.text = _inPlay
            ? StageHint.ForPlay(flags, DragPointsRecorder.CURRENT_DRAG_COUNT, DragPointsRecorder.MAX_DRAG_COUNT)
            : StageHint.ForTitle(flags, loader.stageData.dragCount);
    }
}
