namespace Domino.Engine.UI;

public enum SelectionState
{
    Normal,

    /// <summary>The mouse is over it.</summary>
    Highlighted,
    Pressed,

    /// <summary>Not interactable, itself or through a canvas group.</summary>
    Disabled,
}
