namespace Domino.Engine.UI;

/// <summary>A switch that flips on every click and shows its <see cref="graphic"/> (a checkmark or knob) only while on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private Graphic? _graphic;

    public UiEvent<bool> onValueChanged { get; } = new();

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowState();
        }
    }

    /// <summary>Sets the state and its graphic without calling the listeners, for showing a stored setting.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowState();
    }

    internal override void OnPointerClick() => isOn = !isOn;

    private void ShowState()
    {
        if (_graphic != null) _graphic.enabled = _isOn;
    }
}
