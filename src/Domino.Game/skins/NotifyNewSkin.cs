using Domino.Engine.Core;
using Domino.Engine.Storage;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The new-skin badge: shown while a skin that stage progress unlocked waits to be seen.</summary>
/// <remarks>
/// The badge hides by its group's alpha, since the screen's fades bring back every graphic they show.
/// Clearing the stored flag leaves the run's own flag up, so the badge goes for good from the next start.
/// </remarks>
public sealed class NotifyNewSkin : Behaviour
{
    public CanvasGroup? _newIcon;

    /// <summary>Whether the badge shows.</summary>
    public bool isShown => _newIcon?.alpha > 0f;

    protected override void OnEnable()
    {
        if (_newIcon != null) _newIcon.alpha = BallSkins.instance?.isNotify > 0 ? 1f : 0f;
    }

    public void removeNotify()
    {
        PlayerPrefs.SetInt(BallSkins.NotifyKey, 0);
        PlayerPrefs.Save();
    }
}
