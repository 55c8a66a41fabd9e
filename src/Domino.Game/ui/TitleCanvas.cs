using Domino.Engine.Input;

namespace Domino.Game;

/// <summary>The title screen: shown in TITLE, it leaves on a swipe and then starts play.</summary>
public sealed class TitleCanvas : StateScreen
{
    /// <summary>Squared scaled pixels a finger must travel from where it went down: about 38.7.</summary>
    public const float LeaveSwipe = 1500f;

    private bool _listening;

    protected override GameManager.GAMESTATE shownIn => GameManager.GAMESTATE.TITLE;
    protected override GameManager.GAMESTATE? stateAfterHide => GameManager.GAMESTATE.PLAY;

    protected override void OnEnable() => listen(true);

    protected override void OnDisable() => listen(false);

    private void onFingerHeld(Finger finger)
    {
        if (finger.isOverGui || finger.startedOverGui) return;
        if (finger.swipeScaledDelta.LengthSquared() <= LeaveSwipe) return;
        listen(false);
        hideComponents();
    }

    private void listen(bool on)
    {
        if (on == _listening) return;
        _listening = on;
        if (on) Fingers.onFingerUpdate += onFingerHeld;
        else Fingers.onFingerUpdate -= onFingerHeld;
    }
}
