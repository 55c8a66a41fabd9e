/*
 * Awake measures the screen's height-to-width ratio once, and both setRatio and getOrthSize rely
 * on it, so neither may run earlier.
 */
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game;

/// <summary>Sizes an orthographic camera by the screen's shape, with a little extra on pad-shaped screens.</summary>
public sealed class ResizeOrthComponent : Behaviour
{
    private const float PadRatio = 1.34f;
    private const float PadExtra = 0.66f;

    private Camera _mainCamera = null!;
    private float _ratio;
    private bool _isPad;

    protected override void Awake()
    {
        _mainCamera = sceneObject.GetComponent<Camera>()!;
        var screen = GameWorld.Current.Screen;
        _ratio = screen.width == 0 ? 1f : (float)screen.height / screen.width;
        _isPad = _ratio < PadRatio;
    }

    /// <summary>
    /// At 1536 by 2048 the ratio is 1.333, below PadRatio, so an orthSize of 3 gives 4 + 0.66 =
    /// 4.66.
    /// </summary>
    public void setRatio(float orthSize) => _mainCamera.orthographicSize = _ratio * orthSize + (_isPad ? PadExtra : 0f);

    public float getOrthSize() => _mainCamera.orthographicSize / _ratio;
}
