using Domino.Engine.Core;
using Domino.Engine.Input;

namespace Domino.Game;

/// <summary>Connects the finger events to the path recorder while drawing is allowed, and takes the last drawing back.</summary>
public sealed class DragController : Behaviour
{
    private DragPointsRecorder _dpr = null!;
    private bool _connected;
    private Action<Finger>? _down, _drag, _up;

    public bool connected => _connected;

    protected override void Awake()
    {
        _dpr = sceneObject.GetComponent<DragPointsRecorder>()!;
        _down = _dpr.onDown;
        _drag = _dpr.onDrag;
        _up = _dpr.onUp;
        _dpr.onEndCallback.Add(removeCallbacks);
    }

    protected override void OnDestroy() => removeCallbacks();

    public void addCallbacks()
    {
        if (_connected) return;
        _connected = true;
        Fingers.onFingerDown += _down;
        Fingers.onFingerUpdate += _drag;
        Fingers.onFingerUp += _up;
    }

    public void removeCallbacks()
    {
        if (!_connected) return;
        _connected = false;
        Fingers.onFingerDown -= _down;
        Fingers.onFingerUpdate -= _drag;
        Fingers.onFingerUp -= _up;
    }

    /// <summary>Takes back the most recent drawing; drawing is possible again until the stage's drawings are used up once more.</summary>
    /// <remarks>Once the chain has been set off nothing is taken back. Giving back a drawing after the last one also
    /// calls off the waiting launch and reconnects the fingers, so the stage can be finished again.</remarks>
    public void undoLastDrag()
    {
        var loader = StageLoader.instance;
        if (loader == null || loader.chainLaunched) return;
        if (!loader.undoDrag(DragPointsRecorder.CURRENT_DRAG_COUNT)) return;
        _dpr.giveBack();
        loader.cancelLaunch();
        if (GameManager.state is GameManager.GAMESTATE.TITLE or GameManager.GAMESTATE.PLAY) addCallbacks();
        if (DragPointsRecorder.CURRENT_DRAG_COUNT == DragPointsRecorder.MAX_DRAG_COUNT) loader.instantiateLoadedStage();
    }
}
