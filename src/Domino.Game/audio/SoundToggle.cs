using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The sound switch the whole game reads, and the settings toggle that sets and stores it.</summary>
public sealed class SoundToggle : Behaviour
{
    public const string PrefKey = "plmtrozak";

    private static readonly WorldLocal<bool> _isOn = new(() => true);
    private static readonly WorldLocal<Action<bool>?> _onToggle = new();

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

    protected override void Awake() => set(StoredSwitch.bind(sceneObject.GetComponent<Toggle>(), PrefKey, set));

    private static void set(bool on)
    {
        isOn = on;
        onToggle?.Invoke(on);
    }
}
