using Domino.Engine.Core;
using Domino.Engine.Storage;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The settings switch for adverts: stored, and told to the hub at once; shown off and fixed when the run was started without adverts.</summary>
public sealed class AdvertsToggle : Behaviour
{
    protected override void Awake()
    {
        var toggle = sceneObject.GetComponent<Toggle>();
        StoredSwitch.bind(toggle, AdvertsSwitch.PrefKey, switched);
        if (!AdvertsSwitch.offForThisRun || toggle == null) return;
        toggle.SetIsOnWithoutNotify(false);
        toggle.interactable = false;
    }

    private static void switched(bool on)
    {
        // Stored before the hub hears it, so the hub reads the new setting.
        PlayerPrefs.SetInt(AdvertsSwitch.PrefKey, on ? 1 : 0);
        ThirdParties.instance.advertsSwitched(on);
    }
}
