using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Records finger paths on the floor and counts the drawings a stage allows.</summary>
public sealed class DragPointsRecorder : Behaviour
{
    private static readonly WorldLocal<int> _current = new();
    private static readonly WorldLocal<int> _max = new();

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
}
