using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>Widens the field of view, unless it is wider than the start framing already.</summary>
public sealed class ZoomOutFov : ZoomOutTrigger
{
    /// <summary>Authored for a square screen; divided by the aspect once when the scene starts.</summary>
    public float _newFov = 60f;
    public float _duration = 1f;

    protected override void Start()
    {
        if (_cameraMovement != null) _newFov /= _cameraMovement.cameraComponent.aspect;
    }

    public override void zoomOut()
    {
        if (_cameraMovement == null) return;
        var camera = _cameraMovement.cameraComponent;
        if (camera.fieldOfView > _cameraMovement.originalFov) return;
        camera.DoFieldOfView(_newFov, _duration).SetEase(Ease.OutSine);
    }
}
