using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The base of every button behaviour: its action, then the click sound.</summary>
public abstract class ButtonListener : Behaviour
{
    protected Button? _button;

    protected override void Awake() => _button = sceneObject.GetComponent<Button>();

    protected override void Start()
    {
        if (_button == null) return;
        _button.onClick.AddListener(onClick);
        _button.onClick.AddListener(() => GameSounds.play(GameSounds.Button));
    }

    public abstract void onClick();
}
