namespace Domino.Engine.UI;

public enum TextEffect
{
    None,

    /// <summary>A copy in the effect colour behind the text, moved by the effect distance.</summary>
    Shadow,

    /// <summary>Copies in the effect colour around the text, the effect distance's x away.</summary>
    Outline,
}
