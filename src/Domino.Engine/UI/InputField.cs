using Domino.Engine.Input;

namespace Domino.Engine.UI;

/// <summary>A single line of text typed from the keyboard while the field has the focus.</summary>
/// <remarks>
/// A press on the field gives it the focus; a press anywhere else, Return or Escape takes it away and
/// ends the edit. Backspace deletes the last character. A caret blinks at the end while focused, and the
/// placeholder shows while the field is empty and not focused.
/// </remarks>
public sealed class InputField : Selectable
{
    private const float CaretBlinkSeconds = 0.5f;

    private string _text = "";
    private bool _caretShown;

    /// <summary>The label the typed text is shown in.</summary>
    public Text? textComponent { get; set; }

    /// <summary>Shown while the field is empty and not focused.</summary>
    public Graphic? placeholder { get; set; }

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int characterLimit { get; set; }

    public bool isFocused { get; private set; }

    public UiEvent<string> onValueChanged { get; } = new();

    /// <summary>Called with the text when the field loses the focus.</summary>
    public UiEvent<string> onEndEdit { get; } = new();

    public string text
    {
        get => _text;
        set
        {
            var limited = Limit(value ?? "");
            if (limited == _text) return;
            _text = limited;
            Show();
            onValueChanged.Invoke(_text);
        }
    }

    internal override void OnPointerClick() { }

    internal override void OnFocus()
    {
        isFocused = true;
        _caretShown = true;
        Show();
    }

    internal override void OnBlur()
    {
        isFocused = false;
        Show();
        onEndEdit.Invoke(_text);
    }

    protected internal override void Start() => Show();

    protected internal override void Update()
    {
        if (!isFocused) return;
        var keyboard = sceneObject.world.Input.keyboard;
        if (keyboard.GetKeyDown(KeyCode.Return) || keyboard.GetKeyDown(KeyCode.Escape))
        {
            sceneObject.world.UI.pointer.Blur();
            return;
        }
        var typed = _text;
        foreach (char c in keyboard.typedCharacters)
            if (!char.IsControl(c)) typed += c;
        if (keyboard.GetKeyDown(KeyCode.Backspace) && typed.Length > 0) typed = typed[..^1];
        text = typed;
        bool caret = sceneObject.world.Clock.realtimeSinceStartup % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;
        if (caret == _caretShown) return;
        _caretShown = caret;
        Show();
    }

    private string Limit(string value) => characterLimit > 0 && value.Length > characterLimit ? value[..characterLimit] : value;

    private void Show()
    {
        if (textComponent != null) textComponent.text = isFocused && _caretShown ? _text + "|" : _text;
        if (placeholder != null) placeholder.enabled = _text.Length == 0 && !isFocused;
    }
}
