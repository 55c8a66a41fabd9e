using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Input;
using Domino.Engine.Rendering;
using MaUtils;

namespace Domino.Game;

/// <summary>Records finger paths on the floor at an even spacing, refuses blocked starts and self-crossings, and counts the drawings a stage allows.</summary>
public sealed class DragPointsRecorder : Behaviour
{
    /// <summary>Squared spacing of recorded points: about 0.0671 apart.</summary>
    public const float POINT_DIST_THRESHOLD = 0.0045f;
    public const int MAX_POINT_THRESHOLD = 3000;
    public const int FloorMask = 1 << 31;
    public const int StartAreaMask = 1 << 26;
    internal const float RayDistance = 10f;
    private const float ResampleStep = 0.000135f;
    private const float MovementGate = 5f;

    private static readonly WorldLocal<int> _current = new();
    private static readonly WorldLocal<int> _max = new();

    public readonly List<Action> onEndCallback = new();
    public readonly List<Action> onUpCallback = new();

    /// <summary>Invoked when undo gives a drawing back.</summary>
    public readonly List<Action> onGiveBackCallback = new();

    private DragLineDrawer _dld = null!;
    private readonly List<Vector3> _dragPoints = new();
    private Vector3 _floorPosition;
    private ScreenRaycaster _raycaster = null!;
    private bool _isStarted;

    /// <summary>Drawings still available in the current stage.</summary>
    public static int CURRENT_DRAG_COUNT
    {
        get => _current.Value;
        set => _current.Value = value;
    }

    /// <summary>Drawings the current stage allows.</summary>
    public static int MAX_DRAG_COUNT
    {
        get => _max.Value;
        set => _max.Value = value;
    }

    public IReadOnlyList<Vector3> dragPoints => _dragPoints;

    protected override void Awake()
    {
        _dld = sceneObject.GetComponent<DragLineDrawer>()!;
        _raycaster = new ScreenRaycaster();
    }

    /// <summary>True in the states where a drawing may be made: behind the title and in play, never behind a menu.</summary>
    public static bool drawingAllowed => GameManager.state is GameManager.GAMESTATE.TITLE or GameManager.GAMESTATE.PLAY;

    public void onDown(Finger finger)
    {
        // A touch that starts on a button, with no drawing left, or behind a menu is refused until it lifts.
        if (finger.startedOverGui || CURRENT_DRAG_COUNT < 1 || !drawingAllowed)
        {
            _dld.enabled = false;
            return;
        }
        _dld.enabled = true;
        if (_raycaster.rayToScreen(ScreenRaycaster.touchPosition(finger), ref _floorPosition, FloorMask, RayDistance)
            && StageLoader.isBlocked(_floorPosition))
            _dld.enabled = false;
        _dld.setColor(Color.White);
    }

    public void onDrag(Finger finger)
    {
        if (!_dld.enabled || !_dld.isActive) return;
        var screen = ScreenRaycaster.touchPosition(finger);
        if (!_isStarted && CURRENT_DRAG_COUNT >= MAX_DRAG_COUNT)
        {
            if (_raycaster.rayToScreen(screen, ref _floorPosition, StartAreaMask, RayDistance)) _isStarted = true;
            return;
        }
        if (!_raycaster.rayToScreen(screen, ref _floorPosition, FloorMask, RayDistance))
        {
            Log.Info("no falor");
            return;
        }
        if (_dragPoints.Count == 0)
        {
            if (StageLoader.isBlocked(_floorPosition)) refuseAt(_floorPosition);
            else _dragPoints.Add(_floorPosition);
            return;
        }
        bool moved = finger.scaledDelta.LengthSquared() > MovementGate;
        if (_dld.isRefused)
        {
            if (moved) _dld.addPoint(_floorPosition);
            return;
        }
        if (crossesLine())
        {
            _dld.setColor(Color.Red);
            return;
        }
        if (moved)
        {
            var cursor = _dragPoints[^1];
            bool open = true;
            while (open && Vector3.DistanceSquared(cursor, _floorPosition) > POINT_DIST_THRESHOLD)
            {
                cursor = StepToward(cursor, _floorPosition, ResampleStep);
                open = addPoint(cursor);
            }
            if (open) addPoint();
            _dld.addPoint(_floorPosition);
        }
        if (_dragPoints.Count > MAX_POINT_THRESHOLD) onUp(finger);
    }

    public void onUp(Finger finger)
    {
        if (_dragPoints.Count >= 3 && drawingAllowed) handOver(_dragPoints);
        clearAll();
    }

    /// <summary>Counts a finished drawing and has its dominoes placed; a replay hands its recorded drawings over here too.</summary>
    public void handOver(List<Vector3> points)
    {
        CURRENT_DRAG_COUNT--;
        if (CURRENT_DRAG_COUNT <= 0) Invoke(onEndCallback);
        Invoke(onUpCallback);
        StageLoader.instance?.setupDragDominos(points);
    }

    /// <summary>Counts a drawing that undo took back as available again.</summary>
    public void giveBack()
    {
        CURRENT_DRAG_COUNT++;
        Invoke(onGiveBackCallback);
    }

    public void clearAll()
    {
        _isStarted = false;
        _dragPoints.Clear();
        _dld.clearAll();
        _dld.enabled = false;
    }

    private bool crossesLine()
    {
        var line = _dld.lrPoints;
        int n = line.Count;
        if (n < 4) return false;
        for (int i = 0; i <= n - 3; i++)
            if (CurveUtility.LineSegmentsIntersection(line[i], line[i + 1], line[n - 1], _floorPosition, out _)) return true;
        return false;
    }

    /// <summary>Appends the point under the spacing rule; false when it is blocked, which ends the recording there.</summary>
    private bool addPoint(Vector3? offered = null)
    {
        var point = offered ?? _floorPosition;
        if (Vector3.DistanceSquared(point, _dragPoints[^1]) <= POINT_DIST_THRESHOLD) return true;
        if (StageLoader.isBlocked(point))
        {
            refuseAt(point);
            return false;
        }
        _dragPoints.Add(point);
        return true;
    }

    /// <summary>No domino could stand here: the line turns the refused colour from this point on.</summary>
    private void refuseAt(Vector3 point)
    {
        _dld.addPoint(point);
        _dld.refuseFromHere();
    }

    private static Vector3 StepToward(Vector3 from, Vector3 to, float step)
    {
        var delta = to - from;
        float length = delta.Length();
        return length <= step ? to : from + delta / length * step;
    }

    private static void Invoke(List<Action> callbacks)
    {
        foreach (var callback in callbacks.ToArray()) callback();
    }
}
