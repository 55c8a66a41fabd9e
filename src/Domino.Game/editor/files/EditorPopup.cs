using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Tweens;
using Domino.Engine.UI;

namespace Domino.Game.Editor;

/// <summary>The editor's small dialog: a message, and yes and no buttons; yes runs the action it was shown with, if any.</summary>
/// <remarks>
/// It grows in and shrinks away on real time, so it answers while the game is paused (during a load and in
/// camera mode). The buttons take clicks only once it has fully grown.
/// </remarks>
public sealed class EditorPopup : Behaviour
{
    private const float TweenSeconds = 0.25f;

    public Text? _messageText;
    public Button? _yesBtn;
    public Button? _noBtn;
    public Action? onYes;

    public string message
    {
        get => _messageText?.text ?? "";
        set
        {
            if (_messageText != null) _messageText.text = value;
        }
    }

    /// <summary>True from showing until hiding begins.</summary>
    public bool isShown { get; private set; }

    protected override void Start()
    {
        _noBtn?.onClick.AddListener(hidePopup);
        _yesBtn?.onClick.AddListener(onYesClick);
        var rt = sceneObject.GetComponent<RectTransform>();
        if (rt != null) rt.anchoredPosition = Vector2.Zero;
        transform.localScale = Vector3.Zero;
        setClickable(false);
    }

    public void showPopup(string? text = null)
    {
        if (text != null) message = text;
        isShown = true;
        Tweens.Kill(transform);
        transform.DoScale(1f, TweenSeconds).SetEase(Ease.OutBack).SetUpdate(realTime: true).OnComplete(() => setClickable(true));
    }

    public void hidePopup()
    {
        onYes = null;
        isShown = false;
        setClickable(false);
        Tweens.Kill(transform);
        transform.DoScale(0f, TweenSeconds).SetEase(Ease.OutCubic).SetUpdate(realTime: true);
    }

    /// <summary>Closes the dialog, then runs its action, so an action that shows a new message keeps it shown.</summary>
    public void onYesClick()
    {
        var action = onYes;
        hidePopup();
        action?.Invoke();
    }

    private void setClickable(bool on)
    {
        if (_yesBtn != null) _yesBtn.interactable = on;
        if (_noBtn != null) _noBtn.interactable = on;
    }
}
