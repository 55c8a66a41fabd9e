/*
 * Draws one entry of the stage list and passes its clicks on. show takes a zero-based index, hides
 * the tile when that is at or past GameManager.maxStage, and otherwise sets its look from
 * StageStars. onClick hands the stored index to the parent StageSelectCanvas, whose pick tests the
 * lock again.
 */
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Game;

/// <summary>One stage of the stage list: its number and best stars, or a padlock while it is out of reach.</summary>
public sealed class StageTile : ButtonListener
{
    public Image? _background;
    public Text? _number;
    public Image[] _stars = [];
    public Image? _padlock;
    public Color _openColor, _currentColor, _lockedColor, _earnedColor, _missedColor;
    private StageSelectCanvas? _screen;

    /// <summary>The stage index the tile stands for.</summary>
    public int stage { get; private set; }

    public bool isLocked { get; private set; }

    /// <summary>The best stars shown on the tile.</summary>
    public int stars { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        _screen = sceneObject.GetComponentInParent<StageSelectCanvas>();
    }

    public void show(int stageIndex)
    {
        stage = stageIndex;
        bool exists = stageIndex < GameManager.maxStage;
        sceneObject.SetActive(exists);
        // Leaves isLocked and stars as the previous call set them, so read them only while the
        // tile is shown.
        if (!exists) return;
        var progress = StageStars.instance!;
        isLocked = !progress.isUnlocked(stageIndex);
        stars = isLocked ? 0 : progress.bestStars(stageIndex);
        if (_button != null) _button.interactable = !isLocked;
        // The lock is tested first, so a locked stage keeps the locked colour even when it is the
        // current one.
        if (_background != null) _background.color = isLocked ? _lockedColor : stageIndex == GameManager.currentStage ? _currentColor : _openColor;
        if (_number != null)
        {
            _number.text = (stageIndex + 1).ToString();
            _number.enabled = !isLocked;
        }
        if (_padlock != null) _padlock.enabled = isLocked;
        for (int i = 0; i < _stars.Length; i++)
        {
            _stars[i].enabled = !isLocked;
            // With stars at 2, images 0 and 1 take the earned colour and later ones the missed
            // colour.
            _stars[i].color = i < stars ? _earnedColor : _missedColor;
        }
    }

    public override void onClick() => _screen?.pick(stage);
}
