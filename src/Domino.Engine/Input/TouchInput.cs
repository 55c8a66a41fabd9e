using System.Numerics;

namespace Domino.Engine.Input;

/// <summary>The touch library of one world: fingers turned into down, held (every frame) and up events.</summary>
/// <remarks>The host reports every pressed pointer each frame; a finger not reported lifts.</remarks>
public sealed class TouchInput
{
    private readonly List<Finger> _fingers = new();
    private readonly Dictionary<int, Vector2> _reported = new();
    private readonly List<Finger> _lifted = new();

    /// <summary>Raised on the frame a finger goes down, before its first held event.</summary>
    public event Action<Finger>? onFingerDown;

    /// <summary>Raised every frame for every finger that is down, the first frame included.</summary>
    public event Action<Finger>? onFingerUpdate;

    /// <summary>Raised on the frame a finger lifts.</summary>
    public event Action<Finger>? onFingerUp;

    /// <summary>The DPI that scaled deltas are expressed in.</summary>
    public float referenceDpi { get; set; } = 200f;

    /// <summary>Answers whether a screen point lies on a UI element; set by the UI toolkit.</summary>
    public Func<Vector2, bool>? guiHitTest { get; set; }

    /// <summary>Fingers down now, in the order they went down.</summary>
    public IReadOnlyList<Finger> fingers => _fingers;

    internal void Report(int index, Vector2 screenPosition) => _reported[index] = screenPosition;

    /// <summary>Reports every finger that is down where it is now, so a frame with no new report keeps them down.</summary>
    internal void ReportHeld()
    {
        for (int i = 0; i < _fingers.Count; i++) _reported.TryAdd(_fingers[i].index, _fingers[i].screenPosition);
    }

    internal void Dispatch(float realDelta, float dpi, Action<Exception, string> report)
    {
        float scale = referenceDpi / (dpi > 0 ? dpi : 96f);
        _lifted.Clear();
        for (int i = _fingers.Count - 1; i >= 0; i--)
        {
            var f = _fingers[i];
            f.down = false;
            f.lastScreenPosition = f.screenPosition;
            f.scale = scale;
            if (_reported.Remove(f.index, out var pos))
            {
                f.screenPosition = pos;
                f.age += realDelta;
                continue;
            }
            f.up = true;
            _fingers.RemoveAt(i);
            _lifted.Add(f);
        }
        foreach (var (index, pos) in _reported)
        {
            var f = new Finger(index)
            {
                screenPosition = pos, lastScreenPosition = pos, startScreenPosition = pos, down = true, scale = scale,
            };
            f.startedOverGui = IsOverGui(pos);
            _fingers.Add(f);
        }
        _reported.Clear();

        foreach (var f in _fingers) f.isOverGui = IsOverGui(f.screenPosition);
        for (int i = 0; i < _fingers.Count; i++)
            if (_fingers[i].down) Raise(onFingerDown, _fingers[i], report);
        for (int i = 0; i < _fingers.Count; i++) Raise(onFingerUpdate, _fingers[i], report);
        for (int i = _lifted.Count - 1; i >= 0; i--) Raise(onFingerUp, _lifted[i], report);
    }

    private bool IsOverGui(Vector2 pos) => guiHitTest?.Invoke(pos) ?? false;

    private static void Raise(Action<Finger>? handler, Finger finger, Action<Exception, string> report)
    {
        if (handler == null) return;
        try
        {
            handler(finger);
        }
        catch (Exception e)
        {
            report(e, $"finger {finger.index} handler");
        }
    }
}
