using Domino.Engine.Core;
using Domino.Engine.Storage;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The vibration switch the whole game reads, and the settings toggle that sets and stores it.</summary>
public sealed class VibrationToggle : Behaviour
{
    public const string PrefKey = "quvenbix";

    private static readonly WorldLocal<bool> _isOn = new(() => true);

    private Toggle? _toggle;

    public static bool isOn
    {
        get => _isOn.Value;
        set => _isOn.Value = value;
    }

    protected override void Awake()
    {
        _toggle = sceneObject.GetComponent<Toggle>();
        bool on = PlayerPrefs.GetInt(PrefKey, 1) > 0;
        _toggle?.SetIsOnWithoutNotify(on);
        _toggle?.onValueChanged.AddListener(onChanged);
        isOn = on;
    }

    private static void onChanged(bool on)
    {
        isOn = on;
        PlayerPrefs.SetInt(PrefKey, on ? 1 : 0);
        PlayerPrefs.Save();
        GameSounds.play(GameSounds.Button);
    }
}
