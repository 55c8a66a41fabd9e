using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Keeps a copy of the last run's replay in the data folder, once it has settled; greyed until then and after the copy is made.</summary>
public sealed class SaveReplayButton : ButtonListener
{
    private ReplayFile? _saved;

    protected override void Update()
    {
        var settled = ReplayStore.instance?.settledLastRun;
        if (_button != null) _button.interactable = settled != null && !ReferenceEquals(settled, _saved);
    }

    public override void onClick()
    {
        var store = ReplayStore.instance;
        var settled = store?.settledLastRun;
        if (settled == null || ReferenceEquals(settled, _saved)) return;
        if (store!.saveCopy() is { } path)
        {
            _saved = settled;
            Log.Info($"replay saved to {path}");
        }
    }
}
