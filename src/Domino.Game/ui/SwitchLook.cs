using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Shows a toggle as a switch: a knob that slides to the on or off end of a coloured track, and the word ON or OFF beside it.</summary>
/// <remarks>It follows the toggle's state every frame, so a stored setting shown without notifying looks right too.</remarks>
public sealed class SwitchLook : Behaviour
{
    public const string OnLabel = "ON", OffLabel = "OFF";

    /// <summary>How quickly the knob closes on its end: most of the way in a tenth of a second.</summary>
    private const float KnobSpeed = 22f;

    public Toggle? _toggle;
    public Image? _track;
    public RectTransform? _knob;
    public Text? _label;
    public Color _onColor, _offColor;
    /// <summary>The knob's distance from the track's middle at either end, and the label's on the other side.</summary>
    public float _knobTravel, _labelOffset;
    private bool _placed;

    protected override void OnEnable() => _placed = false;

    protected override void Update()
    {
        if (_toggle == null || _knob == null) return;
        bool on = _toggle.isOn;
        float target = on ? _knobTravel : -_knobTravel;
        float x = _placed ? Lerp(_knob.anchoredPosition.X, target) : target;
        _placed = true;
        _knob.anchoredPosition = new Vector2(x, _knob.anchoredPosition.Y);
        if (_track != null) _track.color = (on ? _onColor : _offColor).WithAlpha(_track.color.a);
        if (_label == null) return;
        _label.text = on ? OnLabel : OffLabel;
        _label.rectTransform.anchoredPosition = new Vector2(on ? -_labelOffset : _labelOffset, 0f);
    }

    /// <summary>A step of the knob toward its end, landing on it once within half a pixel.</summary>
    private static float Lerp(float from, float to)
    {
        float next = from + (to - from) * Math.Min(1f, KnobSpeed * Time.unscaledDeltaTime);
        return MathF.Abs(to - next) < 0.5f ? to : next;
    }
}
