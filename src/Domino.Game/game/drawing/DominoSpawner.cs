using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Lays a row of domino copies along a cubic Bezier curve when it starts, each facing along the curve.</summary>
/// <remarks>
/// It samples the curve every 1/<see cref="_iteration"/> of its parameter, <see cref="_iteration"/> − 1 times, and
/// sets a copy wherever the next sample lies at least <see cref="_threshold"/> from the last copy's point; the curve's
/// end never gets one.
/// </remarks>
public sealed class DominoSpawner : Behaviour
{
    public const float DominoHeight = -0.071f;

    /// <summary>The curve's four control points; further points are not used.</summary>
    public Vector3[] _splinePoints = [];
    public int _iteration = 50;
    public float _threshold;
    public ObjectPrototype? _domino;
    public float _dominoHeight;

    protected override void Start()
    {
        _dominoHeight = DominoHeight;
        if (_domino == null || _splinePoints.Length < 4)
        {
            Log.Warning($"{name} needs a domino and four curve points to lay a row");
            return;
        }
        float step = 1f / _iteration;
        float tLast = 0f, gap = 0f;
        for (int pass = 0; pass < _iteration - 1; pass++)
        {
            var p = pointAt(tLast);
            float tNext = tLast + gap;
            var q = pointAt(tNext);
            if (Vector3.Distance(p, q) >= _threshold)
            {
                place(p, q);
                gap = 0f;
                tLast = tNext;
            }
            gap += step;
        }
    }

    private Vector3 pointAt(float t)
    {
        float u = 1f - t;
        return u * u * u * _splinePoints[0] + 3f * u * u * t * _splinePoints[1] + 3f * u * t * t * _splinePoints[2] + t * t * t * _splinePoints[3];
    }

    private void place(Vector3 at, Vector3 next)
    {
        var copy = _domino!.Copy();
        var t = copy.transform;
        t.SetParent(transform, false);
        t.position = new Vector3(at.X, _dominoHeight, at.Z);
        var facing = new Vector3(next.X - at.X, 0f, next.Z - at.Z);
        // A copy at the same point as the next sample has nowhere to face: it keeps the world's forward.
        t.rotation = facing.LengthSquared() > 1e-12f ? Transform.LookRotation(facing, Vector3.UnitY) : Quaternion.Identity;
        copy.SetActive(true);
    }
}
