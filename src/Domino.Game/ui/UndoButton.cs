using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Takes the last drawing back, and empties its segment of the progress bar when it did.</summary>
public sealed class UndoButton : ButtonListener
{
    public StageProgressBar? _progressBar;

    public override void onClick()
    {
        var controller = SceneObject.FindFirst<DragController>();
        if (controller == null) return;
        int before = DragPointsRecorder.CURRENT_DRAG_COUNT;
        controller.undoLastDrag();
        if (DragPointsRecorder.CURRENT_DRAG_COUNT > before) _progressBar?.undoFill();
    }
}
