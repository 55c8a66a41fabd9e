using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Takes the last drawing back, and empties its segment of the progress bar when it did; grey while there is nothing to take back.</summary>
public sealed class UndoButton : ButtonListener
{
    public StageProgressBar? _progressBar;
    public Color _liveColor = Color.White;
    public Color _idleColor = Color.White;
    public Graphic? _icon;
    private static readonly Color IdleIcon = new(0.9f, 0.9f, 0.92f);
    private Image? _background;

    /// <summary>True while a drawing stands that undo would take back.</summary>
    public static bool canUndo =>
        StageLoader.instance is { chainLaunched: false } && DragPointsRecorder.CURRENT_DRAG_COUNT < DragPointsRecorder.MAX_DRAG_COUNT;

    protected override void Awake()
    {
        base.Awake();
        _background = GetComponent<Image>();
        // The button shows its own grey; the plain disabled tint would only fade the blue.
        if (_button != null) _button.disabledColor = Color.White;
    }

    protected override void Update()
    {
        bool usable = canUndo;
        if (_button != null) _button.interactable = usable;
        // Colour only: the screen's fades own the alpha.
        if (_background != null) _background.color = (usable ? _liveColor : _idleColor).WithAlpha(_background.color.a);
        if (_icon != null) _icon.color = (usable ? Color.White : IdleIcon).WithAlpha(_icon.color.a);
    }

    public override void onClick()
    {
        var controller = SceneObject.FindFirst<DragController>();
        if (controller == null) return;
        int before = DragPointsRecorder.CURRENT_DRAG_COUNT;
        controller.undoLastDrag();
        if (DragPointsRecorder.CURRENT_DRAG_COUNT > before) _progressBar?.undoFill();
    }
}
