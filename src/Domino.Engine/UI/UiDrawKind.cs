namespace Domino.Engine.UI;

public enum UiDrawKind
{
    /// <summary>A filled rectangle, rounded by the command's corner radius.</summary>
    Rect,

    /// <summary>The source image's sprite, fitted into the rectangle.</summary>
    Sprite,

    /// <summary>The source text's lines, inside the rectangle.</summary>
    Text,

    /// <summary>Clip what follows to the rectangle, within any clip already in force, until the matching pop.</summary>
    PushClip,
    PopClip,
}
