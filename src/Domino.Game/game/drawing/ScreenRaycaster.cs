using System.Numerics;
using Domino.Engine.Input;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;

namespace Domino.Game;

/// <summary>Casts a ray from the main camera through the first finger on the screen.</summary>
public sealed class ScreenRaycaster
{
    private readonly Camera? _currentCamera = Camera.main;

    /// <summary>The finger whose position rays use: the first in the touch list, else the one that raised the event.</summary>
    /// <remarks>The mouse is finger 0 of the touch list, so a mouse drawing has a position to cast from too.</remarks>
    public static Vector2 touchPosition(Finger eventFinger)
    {
        var fingers = Fingers.touch.fingers;
        return fingers.Count > 0 ? fingers[0].screenPosition : eventFinger.screenPosition;
    }

    public bool rayToScreen(Vector2 screenPosition, ref Vector3 position, int layerMask, float distance)
    {
        var camera = _currentCamera ?? Camera.main;
        if (camera == null) return false;
        if (!Physics.Raycast(camera.ScreenPointToRay(screenPosition), distance, out var hit, layerMask)) return false;
        position = hit.point;
        return true;
    }
}
