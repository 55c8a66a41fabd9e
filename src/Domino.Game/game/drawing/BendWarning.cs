using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game;

/// <summary>While a line is drawn, marks in a warning colour each bend tighter than the chain carries, over the points its dominoes will stand on.</summary>
public sealed class BendWarning : Behaviour
{
    public static readonly Color WarningColour = Color.FromHex("#ff8a1f");
    public const float Width = 0.055f;
    /// <summary>Just above the drawn line, so the warning lies on top of it.</summary>
    public const float Height = 0.104f;

    private DragPointsRecorder _recorder = null!;
    private readonly List<LineRenderer> _marks = new();
    private int _seenCount = -1;

    /// <summary>The warning stretches shown now, each as the indices of its first and last point.</summary>
    public readonly List<(int from, int to)> stretches = new();

    protected override void Awake() => _recorder = sceneObject.GetComponent<DragPointsRecorder>()!;

    protected override void Update()
    {
        var points = _recorder.dragPoints;
        if (points.Count == _seenCount) return;
        _seenCount = points.Count;
        findStretches(points);
        show(points);
    }

    private void findStretches(IReadOnlyList<Vector3> points)
    {
        stretches.Clear();
        for (int i = 1; i + 1 < points.Count; i++)
        {
            if (!ChainCarry.tooTightAt(points, i)) continue;
            int to = Math.Min(i + 2, points.Count - 1);
            if (stretches.Count > 0 && stretches[^1].to >= i - 1) stretches[^1] = (stretches[^1].from, to);
            else stretches.Add((i - 1, to));
        }
    }

    private void show(IReadOnlyList<Vector3> points)
    {
        for (int s = 0; s < stretches.Count; s++)
        {
            var line = mark(s);
            var (from, to) = stretches[s];
            line.SetPositionCount(to - from + 1);
            for (int i = from; i <= to; i++) line.SetPosition(i - from, new Vector3(points[i].X, Height, points[i].Z));
            line.enabled = true;
        }
        for (int s = stretches.Count; s < _marks.Count; s++) _marks[s].enabled = false;
    }

    private LineRenderer mark(int index)
    {
        if (index < _marks.Count) return _marks[index];
        var obj = new SceneObject($"BendWarning{index}");
        obj.transform.SetParent(transform);
        var line = obj.AddComponent<LineRenderer>();
        line.width = Width;
        line.colorGradient = Gradient.Solid(WarningColour);
        _marks.Add(line);
        return line;
    }
}
