using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>A short move of the main camera toward a floor point, and the way back once the moment is over.</summary>
/// <remarks>
/// The camera keeps its turn and slides along its own line of sight, so the point moves toward the screen's middle and grows.
/// Going back only undoes the nudge while the camera still stands where the nudge left it: a reset of the framing in between wins.
/// </remarks>
public sealed class CameraNudge
{
    private Transform? _camera;
    private Vector3 _before, _after;
    private bool _nudged;

    /// <summary>Moves the camera <paramref name="share"/> of the way to where it would look at <paramref name="point"/> as it looks at its aim now,
    /// and <paramref name="closer"/> of its distance nearer along its line of sight.</summary>
    public void toward(Vector3 point, float share, float closer, float duration)
    {
        var camera = Camera.main;
        if (camera == null) return;
        back();
        _camera = camera.transform;
        _before = _camera.position;
        var forward = _camera.forward;
        float aimDistance = -_before.Y / forward.Y;
        var aim = _before + forward * aimDistance;
        _after = _before + (point with { Y = 0f } - aim) * share + forward * (aimDistance * closer);
        _nudged = true;
        _camera.DoMove(_after, duration).SetEase(Ease.InOutSine);
    }

    /// <summary>Puts the camera back where it stood before the nudge, unless something has moved it since.</summary>
    public void back()
    {
        if (!_nudged || _camera == null) return;
        _nudged = false;
        Tweens.Kill(_camera);
        if (Vector3.DistanceSquared(_camera.position, _before) > 1e-8f && !leftAlone()) return;
        _camera.position = _before;
    }

    /// <summary>True while the camera is on the nudge's way, at its end or between.</summary>
    private bool leftAlone()
    {
        var path = _after - _before;
        float t = Vector3.Dot(_camera!.position - _before, path) / MathF.Max(path.LengthSquared(), 1e-12f);
        return t is >= -1e-3f and <= 1.001f && Vector3.DistanceSquared(_before + path * Math.Clamp(t, 0f, 1f), _camera.position) < 1e-6f;
    }
}
