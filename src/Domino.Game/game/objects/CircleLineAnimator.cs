using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using MaUtils;

namespace Domino.Game;

/// <summary>A ring drawn with a line that turns and breathes a little, for show.</summary>
/// <remarks>The ring lies in the object's x-z plane; its radius stays within 5 % of <see cref="_radius"/>.</remarks>
public sealed class CircleLineAnimator : Behaviour
{
    public const int PointCount = 181;
    private const float PhaseRange = 10f;

    public float _radius = 0.2f;

    /// <summary>Degrees per second the ring turns about its own vertical axis.</summary>
    public float _speed = 50f;

    private float _elapsed;
    private LineRenderer? _lr;

    protected override void Awake() => _lr = sceneObject.GetComponent<LineRenderer>();

    protected override void Start() => _lr?.SetPositionCount(PointCount);

    protected override void OnEnable() => _elapsed = DominoHelper.random.NextSingle() * PhaseRange;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        _elapsed += 2f * dt;
        float degrees = dt * _speed + 0.5f * MathF.Sin(_elapsed);
        transform.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        setLines(_radius + MathF.Sin(_elapsed) * _radius * 0.05f);
    }

    /// <summary>Lays the line's points round a closed ring of radius <paramref name="radius"/>: the last point meets the first.</summary>
    public void setLines(float radius)
    {
        if (_lr == null) return;
        int count = _lr.positionCount;
        for (int i = 0; i < count; i++)
        {
            float a = count > 1 ? i * 2f * MathF.PI / (count - 1) : 0f;
            _lr.SetPosition(i, transform.TransformPoint(new Vector3(radius * MathF.Cos(a), 0f, radius * MathF.Sin(a))));
        }
    }

    /// <summary>Stores the radius and draws the line that wide along its whole length.</summary>
    public void setRadius(float radius)
    {
        _radius = radius;
        if (_lr != null) _lr.width = radius;
    }
}
