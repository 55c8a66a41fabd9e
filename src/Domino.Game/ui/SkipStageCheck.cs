using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>Lets its button be pressed exactly while a rewarded advert is ready, or while there is none to wait for.</summary>
public sealed class SkipStageCheck : Behaviour
{
    private Button? _btn;

    protected override void Awake() => _btn = sceneObject.GetComponent<Button>();

    protected override void Update()
    {
        if (_btn != null) _btn.interactable = ThirdParties.instance.hasRewarded;
    }
}
