using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>The retry button: unusable from the stage's last drawing until it is shown again or a drawing is taken back.</summary>
public sealed class RetryButton : ButtonListener
{
    private CanvasRoot? _rootCanvas;

    public CanvasRoot? rootCanvas => _rootCanvas;

    protected override void Awake()
    {
        base.Awake();
        _rootCanvas = sceneObject.GetComponentInParent<CanvasRoot>();
        var recorder = SceneObject.FindFirst<DragPointsRecorder>();
        recorder?.onEndCallback.Add(() => setUsable(false));
        recorder?.onGiveBackCallback.Add(() => setUsable(true));
    }

    protected override void OnEnable() => setUsable(true);

    private void setUsable(bool usable)
    {
        if (_button != null) _button.interactable = usable;
    }

    public override void onClick() { }
}
