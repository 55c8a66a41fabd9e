using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>The retry button: unusable from the stage's last drawing until it is shown again.</summary>
public sealed class RetryButton : ButtonListener
{
    private CanvasRoot? _rootCanvas;

    public CanvasRoot? rootCanvas => _rootCanvas;

    protected override void Awake()
    {
        base.Awake();
        _rootCanvas = sceneObject.GetComponentInParent<CanvasRoot>();
        var recorder = SceneObject.FindFirst<DragPointsRecorder>();
        recorder?.onEndCallback.Add(() =>
        {
            if (_button != null) _button.interactable = false;
        });
    }

    protected override void OnEnable()
    {
        if (_button != null) _button.interactable = true;
    }

    public override void onClick() { }
}
