using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Game.Daily;

/// <summary>The title's way to the day's stage: usable once the stage is proven, it plays it in place of the current stage.
/// Its note tells the day's stars and the streak of days.</summary>
public sealed class DailyButton : ButtonListener
{
    public Text? _label;
    public Text? _note;

    private CanvasRoot? _title;
    private (bool ready, int stars, int streak)? _shown;

    protected override void Awake()
    {
        base.Awake();
        _title = sceneObject.GetComponentInParent<CanvasRoot>();
    }

    protected override void Update()
    {
        var daily = DailyStage.instance;
        if (daily == null || daily.failed)
        {
            if (daily != null) Log.Warning(daily.failure);
            sceneObject.SetActive(false);
            return;
        }
        var record = daily.progress.record;
        var shown = (ready: daily.record != null, stars: record.StarsOn(daily.day), streak: record.StreakOn(daily.day));
        // Texts change a few times a run; building them every frame would allocate on the idle title.
        if (_shown == shown) return;
        _shown = shown;
        if (_button != null) _button.interactable = shown.ready;
        if (_label != null) _label.text = shown.ready ? "DAILY" : "DAILY...";
        if (_note != null) _note.text = $"{shown.stars}/{DailyStars.Most} STARS, STREAK {shown.streak}";
    }

    public override void onClick()
    {
        if (DailyStage.instance?.record is not { } record || StageLoader.instance is not { } loader || GameManager.state != GameManager.GAMESTATE.TITLE) return;
        loader.playDaily(record);
        _title?.hideComponents();
    }
}
