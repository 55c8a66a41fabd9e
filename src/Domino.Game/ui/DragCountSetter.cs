using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The editor's drawing-count control: how many paths the stage lets the player draw, 0 to 5.</summary>
public sealed class DragCountSetter : Behaviour
{
    public const int Most = 5;

    public Text? _text;
    public int dragCount = 1;
    private int _shown = -1;

    protected override void Update()
    {
        if (_text == null || dragCount == _shown) return;
        _shown = dragCount;
        _text.text = string.Format("Drag Count: {0}", dragCount);
    }

    public void increaseDragCount() => dragCount = Math.Min(dragCount + 1, Most);

    public void decreaseDragCount() => dragCount = Math.Max(dragCount - 1, 0);
}
