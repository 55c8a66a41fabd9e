using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game;

/// <summary>Shows the drawing in progress as a line above the floor; white while recording, red once it crossed itself,
/// and red from the point on where a blocked spot stopped the recording.</summary>
public sealed class DragLineDrawer : Behaviour
{
    private const float SameColourTolerance = 1e-10f;

    /// <summary>The colour of the part of a line that no longer counts.</summary>
    public static readonly Color RefusedColour = Color.Red;

    public float _height = 0.1f;
    private LineRenderer? _lr;
    private readonly List<Vector3> _lineRendererPoints = new();

    /// <summary>False once the line was given a colour other than white.</summary>
    public bool isActive = true;

    /// <summary>True once a blocked spot stopped the recording: the rest of the line only follows the finger.</summary>
    public bool isRefused { get; private set; }

    /// <summary>The line's points, the same list the drawer keeps.</summary>
    public List<Vector3> lrPoints => _lineRendererPoints;

    protected override void Awake() => _lr = sceneObject.GetComponent<LineRenderer>();

    protected override void OnEnable()
    {
        if (_lr != null) _lr.enabled = true;
    }

    protected override void OnDisable() => clearAll();

    protected override void Update()
    {
        if (_lr == null) return;
        _lr.SetPositionCount(_lineRendererPoints.Count);
        for (int i = 0; i < _lineRendererPoints.Count; i++) _lr.SetPosition(i, _lineRendererPoints[i]);
    }

    public void addPoint(Vector3 point)
    {
        var p = new Vector3(point.X, _height, point.Z);
        if (_lineRendererPoints.Count > 0 && Vector3.DistanceSquared(p, _lineRendererPoints[^1]) < float.Epsilon) return;
        _lineRendererPoints.Add(p);
    }

    /// <summary>From the line's last point on, the line shows the refused colour.</summary>
    public void refuseFromHere()
    {
        isRefused = true;
        _lr?.SetTail(Math.Max(0, _lineRendererPoints.Count - 1), RefusedColour);
    }

    public void setColor(Color colour)
    {
        isActive = SquaredDistance(colour, Color.White) < SameColourTolerance;
        if (_lr == null) return;
        var old = _lr.colorGradient;
        var keys = new GradientColorKey[old.colorKeys.Length];
        for (int i = 0; i < keys.Length; i++) keys[i] = new GradientColorKey(colour, old.colorKeys[i].time);
        _lr.colorGradient = new Gradient(keys, (GradientAlphaKey[])old.alphaKeys.Clone());
    }

    public void clearAll()
    {
        _lineRendererPoints.Clear();
        isRefused = false;
        if (_lr == null) return;
        _lr.ClearTail();
        _lr.SetPositionCount(0);
        _lr.enabled = false;
    }

    private static float SquaredDistance(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da;
    }
}
