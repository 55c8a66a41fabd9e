using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game;

/// <summary>The main camera's framing: a field of view fitted to the screen's shape, and the start framing the zoom triggers leave and a reset restores.</summary>
/// <remarks>
/// The fitted field of view is the authored base fitted to the aspect, widened where that would cut off
/// any of <see cref="_keepInView"/> (on square and wide screens the base fit alone loses the floor's ends).
/// It is fitted again whenever the screen changes size, keeping any zoom in proportion.
/// </remarks>
public sealed class SirMovesALot : Behaviour
{
    /// <summary>Authored as the base value; once created, the fitted vertical field of view of the start framing.</summary>
    public float _originalFov = 27f;

    /// <summary>World points the start framing always shows, such as the floor's corners.</summary>
    public Vector3[] _keepInView = [];

    /// <summary>Bands of the screen the points kept in view stay out of, such as the title's; none when null.</summary>
    public ScreenBands? _keepClear;

    private Quaternion _baseRotation;

    private Vector3 _originalPos;
    private ZoomOutTrigger[] _zoomOutTriggers = [];
    private Camera _camera = null!;
    private float _baseFov;
    private int _fittedWidth, _fittedHeight;

    public Camera cameraComponent => _camera;
    public Vector3 originalPos => _originalPos;
    public float originalFov => _originalFov;

    protected override void Awake()
    {
        _camera = sceneObject.GetComponent<Camera>()!;
        _originalPos = transform.position;
        _baseRotation = transform.rotation;
        _baseFov = _originalFov;
        _originalFov = fit();
        _camera.fieldOfView = _originalFov;
        _zoomOutTriggers = sceneObject.GetComponentsInChildren<ZoomOutTrigger>(true).ToArray();
    }

    protected override void LateUpdate()
    {
        var screen = GameWorld.Current.Screen;
        if (screen.width == _fittedWidth && screen.height == _fittedHeight) return;
        float fitted = fit();
        _camera.fieldOfView *= fitted / _originalFov;
        _originalFov = fitted;
    }

    /// <summary>Re-arms every zoom trigger and puts the camera back to its start framing.</summary>
    public void resetToDefault()
    {
        foreach (var trigger in _zoomOutTriggers) trigger.reset();
        transform.position = _originalPos;
        _camera.fieldOfView = _originalFov;
    }

    private float fit()
    {
        var screen = GameWorld.Current.Screen;
        (_fittedWidth, _fittedHeight) = (screen.width, screen.height);
        float aspect = _camera.aspect;
        float showing;
        if (_keepClear is { } bands)
        {
            var (top, bottom) = bands.SharesOf(screen.width, screen.height);
            (var rotation, showing) = ViewFitting.FitBetweenBands(_keepInView, _originalPos, _baseRotation, aspect, top, bottom);
            transform.rotation = rotation;
        }
        else showing = ViewFitting.FovShowing(_keepInView, _originalPos, _baseRotation, aspect);
        return MathF.Max(ViewFitting.FittedFov(_baseFov, aspect), showing);
    }
}
