using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game.Services.House;

/// <summary>A full-screen house advert on screen: it counts down in real time and may be closed once its close button shows.</summary>
/// <remarks>
/// An interstitial can be closed when its countdown ends. A rewarded advert can be closed a little after it
/// opens, but it has been watched, and earns its reward, only once the countdown has run out.
/// </remarks>
public sealed class HouseAdPanel : Behaviour
{
    public const float InterstitialSeconds = 5f;
    public const float RewardedSeconds = 8f;
    public const float RewardedClosableAfter = 2f;

    private static readonly string[] Seconds = Enumerable.Range(0, 61).Select(i => i.ToString()).ToArray();

    public Image? _backdrop, _glow, _art, _progress;
    public Text? _headline, _line, _note, _countdown;
    public Button? _close;

    private AdFormat _format;
    private string _unit = "";
    private float _elapsed, _length, _closableAfter;
    private int _shownSecond = -1;
    private Action<AdFormat, string, bool>? _closed;

    public bool isOpen => sceneObject.activeSelf;
    public bool canClose => isOpen && _elapsed >= _closableAfter;
    public bool watched => _elapsed >= _length;
    public AdFormat format => _format;
    public string headline => _headline?.text ?? "";

    protected override void Awake()
    {
        _close?.onClick.AddListener(close);
        sceneObject.SetActive(false);
    }

    /// <summary>Shows <paramref name="creative"/>; <paramref name="closed"/> hears the format, the unit and whether it was watched to the end.</summary>
    public void open(AdFormat format, string unit, HouseCreative creative, Action<AdFormat, string, bool> closed)
    {
        _format = format;
        _unit = unit;
        _closed = closed;
        _elapsed = 0f;
        _shownSecond = -1;
        _length = format == AdFormat.Rewarded ? RewardedSeconds : InterstitialSeconds;
        _closableAfter = format == AdFormat.Rewarded ? RewardedClosableAfter : InterstitialSeconds;
        if (_backdrop != null) _backdrop.color = creative.background;
        if (_glow != null) _glow.color = creative.glow.WithAlpha(0.45f);
        if (_art != null) _art.sprite = creative.art;
        if (_headline != null) _headline.text = creative.headline;
        if (_line != null) _line.text = creative.line;
        // A rewarded advert's close shows while it still counts down: the count moves aside for it.
        if (_countdown?.GetComponent<RectTransform>()?.parentRect is { } badge)
            badge.anchoredPosition = new System.Numerics.Vector2(format == AdFormat.Rewarded ? -HouseAdLayout.BadgeStep : 0f, 0f) + HouseAdLayout.CornerOffset;
        sceneObject.SetActive(true);
        showProgress();
    }

    /// <summary>Closes the advert when it may be closed; before that the press does nothing.</summary>
    public void close()
    {
        if (!canClose) return;
        bool fullyWatched = watched;
        sceneObject.SetActive(false);
        var closed = _closed;
        _closed = null;
        closed?.Invoke(_format, _unit, fullyWatched);
    }

    protected override void Update()
    {
        _elapsed += Time.unscaledDeltaTime;
        showProgress();
    }

    private void showProgress()
    {
        if (_progress != null) _progress.fillAmount = _length > 0f ? _elapsed / _length : 1f;
        int second = Math.Clamp((int)MathF.Ceiling(_length - _elapsed), 0, Seconds.Length - 1);
        bool closable = _elapsed >= _closableAfter;
        if (_close != null && _close.sceneObject.activeSelf != closable) _close.sceneObject.SetActive(closable);
        if (second == _shownSecond) return;
        _shownSecond = second;
        if (_countdown != null)
        {
            _countdown.text = Seconds[second];
            _countdown.sceneObject.SetActive(second > 0);
        }
        if (_note != null) _note.text = noteFor(second > 0);
    }

    private string noteFor(bool running) => (_format, running) switch
    {
        (AdFormat.Rewarded, true) => "Watch to the end to earn your reward",
        (AdFormat.Rewarded, false) => "Reward earned! Close to collect it",
        (_, true) => "Your game goes on in a moment",
        _ => "Close to play on",
    };
}
