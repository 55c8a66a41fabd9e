using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>The vibration switch the whole game reads; the settings screen's toggle sets it.</summary>
public sealed class VibrationToggle : Behaviour
{
    private static readonly WorldLocal<bool> _isOn = new(() => true);

    public static bool isOn
    {
        get => _isOn.Value;
        set => _isOn.Value = value;
    }
}
