using Domino.Engine.Core;
using Domino.Engine.Storage;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The sound switch the whole game reads, and the settings toggle that sets and stores it.</summary>
public sealed class SoundToggle : Behaviour
{
    public const string PrefKey = "plmtrozak";

    private static readonly WorldLocal<bool> _isOn = new(() => true);
    private static readonly WorldLocal<Action<bool>?> _onToggle = new();

    private Toggle? _toggle;

    public static bool isOn
    {
        get => _isOn.Value;
        set => _isOn.Value = value;
    }

    /// <summary>Told the new value whenever the switch is set by the toggle or by an advert's freeze.</summary>
    public static Action<bool>? onToggle
    {
        get => _onToggle.Value;
        set => _onToggle.Value = value;
    }

    protected override void Awake()
    {
        _toggle = sceneObject.GetComponent<Toggle>();
        bool on = PlayerPrefs.GetInt(PrefKey, 1) > 0;
        // Shown without the change handler, so opening the game makes no click sound.
        _toggle?.SetIsOnWithoutNotify(on);
        _toggle?.onValueChanged.AddListener(onChanged);
        isOn = on;
        onToggle?.Invoke(on);
    }

    private static void onChanged(bool on)
    {
        isOn = on;
        onToggle?.Invoke(on);
        PlayerPrefs.SetInt(PrefKey, on ? 1 : 0);
        PlayerPrefs.Save();
        GameSounds.play(GameSounds.Button);
    }
}
