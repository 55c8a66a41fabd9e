using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Storage;
using Domino.Engine.Tweens;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>The dialog that asks the player to rate the game after a stage ends, from a given stage on, until the player answers either way.</summary>
/// <remarks>Once answered it destroys itself at every later wake. It animates on real time, so it moves while an advert freezes the game.</remarks>
public sealed class RateUsCanvas : Behaviour
{
    public const string HasRatedKey = "HAS_RATED";
    public const float CoverAlpha = 0.33f;

    public Graphic? _cover;
    public RectTransform? _panel;
    public int _viewingStageNumber;
    public string _hasRated = HasRatedKey;

    private bool _answered;

    public bool isShowing => sceneObject.activeSelf && !_answered;

    protected override void Awake()
    {
        if (PlayerPrefs.GetInt(_hasRated, 0) <= 0) return;
        sceneObject.SetActive(false);
        SceneObject.Destroy(sceneObject);
    }

    protected override void Start()
    {
        sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(showOnClear));
        if (GetComponent<Canvas>() is { } canvas) canvas.enabled = true;
        sceneObject.SetActive(false);
    }

    public void onYes()
    {
        if (_answered) return;
        Links.open(LinkToSocial.storePage(GameServices.device.packageName));
        close();
    }

    public void onNo()
    {
        if (!_answered) close();
    }

    private void showOnClear(GameManager.GAMESTATE state)
    {
        if (state is GameManager.GAMESTATE.CLEARED or GameManager.GAMESTATE.FAILED && GameManager.currentStage >= _viewingStageNumber) showDialogue();
    }

    private void showDialogue()
    {
        if (_answered || _cover == null || _panel == null) return;
        sceneObject.SetActive(true);
        _cover.color = _cover.color.WithAlpha(0f);
        _cover.DoFade(CoverAlpha, 0.2f).SetEase(Ease.OutSine).SetUpdate(true);
        _panel.transform.localScale = Vector3.Zero;
        _panel.transform.DoScale(1f, 0.1f).SetDelay(0.1f).SetEase(Ease.OutBack).SetUpdate(true);
    }

    private void close()
    {
        _answered = true;
        _cover?.DoFade(0f, 0.2f).SetDelay(0.1f).SetEase(Ease.OutCubic).SetUpdate(true).OnComplete(() => SceneObject.Destroy(sceneObject));
        _panel?.transform.DoScale(0f, 0.1f).SetEase(Ease.OutCubic).SetUpdate(true);
        PlayerPrefs.SetInt(_hasRated, 1);
        PlayerPrefs.Save();
    }
}
