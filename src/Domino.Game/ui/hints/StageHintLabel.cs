using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Keeps a label on the hint that fits the current stage: the title's, or in play the one about the drawings left.</summary>
public sealed class StageHintLabel : Behaviour
{
    /// <summary>True for the in-play line, false for the title's.</summary>
    public bool _inPlay;

    private Text? _label;
    // The words are made again only when what they say changes, not every frame.
    private (int flags, int drawings, int allowed) _shownFor = (-1, -1, -1);

    protected override void Awake() => _label = sceneObject.GetComponent<Text>();

    protected override void Update()
    {
        if (_label == null || StageLoader.instance is not { stageNumber: >= 0 } loader) return;
        int flags = StageHint.Flags(loader);
        int drawings = _inPlay ? DragPointsRecorder.CURRENT_DRAG_COUNT : loader.stageData.dragCount;
        int allowed = DragPointsRecorder.MAX_DRAG_COUNT;
        if ((flags, drawings, allowed) == _shownFor) return;
        _shownFor = (flags, drawings, allowed);
        _label.text = _inPlay
            ? StageHint.ForPlay(flags, drawings, allowed)
            : StageHint.ForTitle(flags, drawings);
    }
}
