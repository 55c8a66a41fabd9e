using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The vibration switch the whole game reads, and the settings toggle that sets and stores it.</summary>
public sealed class VibrationToggle : Behaviour
{
    public const string PrefKey = "quvenbix";

    private static readonly WorldLocal<bool> _isOn = new(() => true);

    public static bool isOn
    {
        get => _isOn.Value;
        set => _isOn.Value = value;
    }

    protected override void Awake() => isOn = StoredSwitch.bind(sceneObject.GetComponent<Toggle>(), PrefKey, on => isOn = on);
}
