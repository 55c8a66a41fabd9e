using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Plays the last run again behind the result screen, which hides and comes back once the replay has ended.</summary>
public sealed class WatchAgainButton : ButtonListener
{
    private CanvasRoot? _root;

    protected override void Awake()
    {
        base.Awake();
        _root = sceneObject.GetComponentInParent<CanvasRoot>();
    }

    protected override void Update()
    {
        if (_button != null) _button.interactable = RunRecorder.instance?.lastRun != null && ReplayPlayer.current is { isPlaying: false };
    }

    public override void onClick()
    {
        var run = RunRecorder.instance?.lastRun;
        var player = ReplayPlayer.current;
        if (run == null || player == null || player.isPlaying || _root == null) return;
        var root = _root;
        root.hideComponents();
        TransitionFade.transition(() => player.playOver(root, run));
    }
}
