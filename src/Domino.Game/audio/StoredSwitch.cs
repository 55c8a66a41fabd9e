using Domino.Engine.Storage;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>A settings toggle bound to a stored on/off value: shown as stored, and stored again whenever the player flips it.</summary>
public static class StoredSwitch
{
    /// <summary>Shows the stored value on the toggle and returns it; <paramref name="changed"/> hears every flip after it is stored.</summary>
    public static bool bind(Toggle? toggle, string key, Action<bool> changed)
    {
        bool on = PlayerPrefs.GetInt(key, 1) > 0;
        // Shown without the change handler, so opening the game makes no click sound.
        toggle?.SetIsOnWithoutNotify(on);
        toggle?.onValueChanged.AddListener(value =>
        {
            changed(value);
            PlayerPrefs.SetInt(key, value ? 1 : 0);
            PlayerPrefs.Save();
            GameSounds.play(GameSounds.Button);
        });
        return on;
    }
}
