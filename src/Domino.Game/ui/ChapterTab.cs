/*
 * Passes its chapter number to the enclosing StageSelectCanvas when clicked, and recolours its
 * background and label when told whether it is the selected tab.
 */
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>A tab of the stage list that shows one chapter of stages.</summary>
public sealed class ChapterTab : ButtonListener
{
    public int _chapter;
    public Text? _label;
    public Color _selectedColor, _otherColor, _selectedText, _otherText;
    private StageSelectCanvas? _screen;

    protected override void Awake()
    {
        base.Awake();
        // Looked up once, so the tab must already sit under its screen; otherwise a click changes
        // no chapter.
        _screen = sceneObject.GetComponentInParent<StageSelectCanvas>();
    }

    public void showSelected(bool selected)
    {
        if (_button?.GetComponent<Image>() is { } background) background.color = selected ? _selectedColor : _otherColor;
        if (_label != null) _label.color = selected ? _selectedText : _otherText;
    }

    public override void onClick() => _screen?.showChapter(_chapter);
}
