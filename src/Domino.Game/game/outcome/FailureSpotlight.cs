using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>When the stage fails, a marker drops onto the domino where the chain stopped and the camera leans toward it, before the failed panel rises.</summary>
public sealed class FailureSpotlight : Behaviour
{
    public const float CameraShare = 0.5f;
    public const float CameraCloser = 0.2f;
    public const float CameraSeconds = 0.9f;
    /// <summary>How high above the floor the marker's root stands.</summary>
    public const float MarkerHeight = 0.3f;
    private const float DropFrom = 0.6f;

    /// <summary>The marker, built hidden; it bobs on its own once shown.</summary>
    public SceneObject? _marker;

    private readonly CameraNudge _nudge = new();

    protected override void Start() => sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(onState));

    private void onState(GameManager.GAMESTATE state)
    {
        if (state == GameManager.GAMESTATE.FAILED && ChainWatch.instance?.stopPoint is { } spot)
        {
            show(spot);
            return;
        }
        if (state is GameManager.GAMESTATE.SETTINGS or GameManager.GAMESTATE.BALL) return;
        hide();
    }

    private void show(Vector3 spot)
    {
        _nudge.toward(spot, CameraShare, CameraCloser, CameraSeconds);
        if (_marker == null) return;
        var t = _marker.transform;
        Tweens.Kill(t);
        var rest = new Vector3(spot.X, MarkerHeight, spot.Z);
        t.position = rest + new Vector3(0f, DropFrom, 0f);
        _marker.SetActive(true);
        t.DoMove(rest, 0.45f).SetEase(Ease.OutBack);
    }

    private void hide()
    {
        _nudge.back();
        if (_marker == null || !_marker.activeSelf) return;
        Tweens.Kill(_marker.transform);
        _marker.SetActive(false);
    }
}
