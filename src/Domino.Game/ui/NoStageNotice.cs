using Domino.Engine.Core;
using Domino.Engine.UI;
using R3;

namespace Domino.Game;

/// <summary>Covers the game with a message once no stage can be read, instead of leaving an empty floor to play on.</summary>
public sealed class NoStageNotice : Behaviour
{
    public const string ReasonName = "Reason";

    private SceneObject? _panel;
    private Text? _reason;

    /// <summary>The reason shown, empty while hidden.</summary>
    public string reason => _panel is { activeSelf: true } ? _reason?.text ?? "" : "";

    protected override void Awake()
    {
        _panel = transform.childCount > 0 ? transform.GetChild(0).sceneObject : null;
        _reason = _panel?.transform.Find(ReasonName)?.sceneObject.GetComponent<Text>();
        _panel?.SetActive(false);
    }

    protected override void Start()
    {
        if (StageLoader.instance is { } loader) sceneObject.DisposeOnDestroy(loader.noStage.Subscribe(show));
    }

    private void show(string? why)
    {
        if (why == null || _panel == null) return;
        if (_reason != null) _reason.text = why;
        _panel.SetActive(true);
    }
}
