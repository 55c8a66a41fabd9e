using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Engine.Rendering;

/// <summary>Text standing in the 3D world at its object's transform: labels over objects, seen through the main camera.</summary>
/// <remarks>
/// The text lies in the object's local x-y plane, x to the right and y up, and reads from the side its
/// local -z faces. Lines break at line feeds (a carriage return before one is dropped); the block of lines is
/// centred on the object, and each line is placed in the block by <see cref="alignment"/>'s column. Sizes are
/// world units, scaled by the transform. The host draws it with the UI's font, hidden behind nearer objects.
/// </remarks>
public sealed class WorldText : Behaviour
{
    private string _text = "";
    private string[] _lines = [];

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _lines = value.Length == 0 ? [] : value.Replace("\r\n", "\n").Split('\n');
        }
    }

    /// <summary>The lines of <see cref="text"/>, top first.</summary>
    public IReadOnlyList<string> lines => _lines;

    /// <summary>Height of one font size in world units; lines are spaced a little more.</summary>
    public float characterSize { get; set; } = 0.1f;

    public Color color { get; set; } = Color.White;

    /// <summary>Only the column counts: left, centre or right within the widest line.</summary>
    public TextAlignment alignment { get; set; } = TextAlignment.Center;

    protected internal override void OnEnable() => GameWorld.Current.Rendering.texts.Add(this);
    protected internal override void OnDisable() => GameWorld.Current.Rendering.texts.Remove(this);
}
