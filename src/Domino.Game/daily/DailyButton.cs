using Domino.Engine.UI;

namespace Domino.Game.Daily;

/// <summary>The title's way to the day's stage: usable once the stage is proven, it plays it in place of the current stage.
/// Its note tells the day's stars and the streak of days.</summary>
public sealed class DailyButton : ButtonListener
{
    public Text? _label;
    public Text? _note;

    private CanvasRoot? _title;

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
            sceneObject.SetActive(false);
            return;
        }
        bool ready = daily.record != null;
        if (_button != null) _button.interactable = ready;
        setText(_label, ready ? "DAILY" : "DAILY...");
        var record = daily.progress.record;
        setText(_note, $"{record.StarsOn(daily.day)}/{DailyStars.Most} STARS, STREAK {record.StreakOn(daily.day)}");
    }

    public override void onClick()
    {
        if (DailyStage.instance?.record is not { } record || StageLoader.instance is not { } loader || GameManager.state != GameManager.GAMESTATE.TITLE) return;
        loader.playDaily(record);
        _title?.hideComponents();
    }

    private static void setText(Text? text, string value)
    {
        if (text != null && text.text != value) text.text = value;
    }
}
