using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Keeps a screen element over the stage's start object, wherever the camera shows it.</summary>
/// <remarks>The element hangs from the top left of its canvas, so its anchored position is the start's screen point in canvas units.</remarks>
public sealed class FindStartPos : Behaviour
{
    private RectTransform? _rect;

    protected override void Awake() => _rect = sceneObject.GetComponent<RectTransform>();

    protected override void LateUpdate()
    {
        // The build's own list is a few dozen entries; searching the scenes would walk every pooled object each frame.
        var start = StageLoader.instance?.placement.startObject;
        var camera = Camera.main;
        var canvas = _rect?.canvas;
        if (start == null || camera == null || canvas == null) return;
        var screen = camera.WorldToScreenPoint(start.transform.position);
        _rect!.anchoredPosition = new Vector2(screen.X, screen.Y) / canvas.scaleFactor;
    }
}
