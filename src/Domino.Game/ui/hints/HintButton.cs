using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Shows its button while a hint is on offer for the current stage, with an advert badge once the free hint is spent.</summary>
public sealed class HintButton : Behaviour
{
    public Button? _button;
    public SceneObject? _advertBadge;
    public RewardedAdViewer? _viewer;

    protected override void Start()
    {
        if (_button == null) return;
        _button.onClick.AddListener(() => HintOffer.instance?.request(_viewer));
        _button.onClick.AddListener(() => GameSounds.play(GameSounds.Button));
        _viewer?.onRewarded.AddListener(() => HintOffer.instance?.showGhost());
    }

    protected override void Update()
    {
        var offer = HintOffer.instance;
        bool shown = offer is { available: true };
        if (_button != null && _button.sceneObject.activeSelf != shown) _button.sceneObject.SetActive(shown);
        bool advert = shown && !offer!.free;
        if (_advertBadge != null && _advertBadge.activeSelf != advert) _advertBadge.SetActive(advert);
    }
}
