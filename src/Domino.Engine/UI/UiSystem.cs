using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Engine.UI;

/// <summary>The UI of one world: its canvases in drawing order, the hit test the fingers consult, pointer input and the draw list for hosts.</summary>
/// <remarks>
/// Pointer input runs each frame right after the input events, before updates, so a click's listeners
/// run early in the frame. A finger counts as over the UI where any active raycast-target graphic lies
/// under it on a canvas group that blocks raycasts and is not faded out.
/// </remarks>
public sealed class UiSystem
{
    private readonly GameWorld _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<UiDrawCommand> _commands = new();
    private readonly UiTreeWalker _walker = new();
    private long _stamps;
    private int _screenWidth = -1, _screenHeight = -1;
    private long _screenStamp;

    internal UiSystem(GameWorld world)
    {
        _world = world;
        pointer = new UiPointer(world, this);
        world.Input.touch.guiHitTest = IsOverGui;
    }

    /// <summary>Enabled canvases, lowest sort order first (drawn first, so underneath).</summary>
    public IReadOnlyList<Canvas> canvases => _canvases;

    /// <summary>Measures texts for layout; the host sets one for its font, a window-less world uses fixed advances.</summary>
    public ITextMeasurer textMeasurer { get; set; } = FixedAdvanceTextMeasurer.Instance;

    /// <summary>Pixels (at 96 DPI) a press inside a scroll view moves before it becomes a drag.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>The control with the keyboard focus: an input field being typed in, or null.</summary>
    public Selectable? focused => pointer.focused;

    internal UiPointer pointer { get; }

    public bool IsOverGui(Vector2 screenPoint) => Raycast(screenPoint) != null;

    /// <summary>The topmost graphic under a screen point that catches the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = _walker.HitTest(_canvases[i], screenPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Everything the canvases draw this frame, bottom first; the list is reused by the next call.</summary>
    public IReadOnlyList<UiDrawCommand> BuildDrawList()
    {
        _commands.Clear();
        for (int i = 0; i < _canvases.Count; i++) _walker.Draw(_canvases[i], _commands);
        return _commands;
    }

    internal void ProcessInput() => pointer.Process();

    internal long NextStamp() => ++_stamps;

    /// <summary>Changes whenever the screen size does; elements outside any canvas are laid out on the screen.</summary>
    internal long screenStamp
    {
        get
        {
            var screen = _world.Screen;
            if (screen.width != _screenWidth || screen.height != _screenHeight)
            {
                _screenWidth = screen.width;
                _screenHeight = screen.height;
                _screenStamp = NextStamp();
            }
            return _screenStamp;
        }
    }

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        Sort();
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Orders the canvases by sort order, keeping the order they were enabled in among equals.</summary>
    internal void Sort()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].sortOrder > canvas.sortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = canvas;
        }
    }
}
