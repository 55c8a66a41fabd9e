using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Plays the replay the game was started with over the title as soon as the stage stands; the title comes back once it has ended.</summary>
public sealed class ReplayOnStart : Behaviour
{
    public ReplayFile? _replay;

    protected override void Update()
    {
        if (_replay == null || GameManager.state != GameManager.GAMESTATE.TITLE || StageLoader.instance is not { stageNumber: >= 0 }) return;
        if (ReplayPlayer.current is not { } player || SceneObject.FindFirst<TitleCanvas>() is not { } title) return;
        var replay = _replay;
        _replay = null;
        player.playOver(title, replay, result => Log.Info($"replay ended {result.outcome} after {result.frames} frames, as recorded: {result.matches(replay)}"));
    }
}
