using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>For authors and demos: once the stage stands, starts play and sets off the dominoes its file placed.</summary>
public sealed class AutoplayChain : Behaviour
{
    /// <summary>Seconds the built stage stands still before the push, so the first frames show it at rest.</summary>
    public float delay = 0.5f;

    private float _waited;

    protected override void Update()
    {
        var loader = StageLoader.instance;
        if (loader == null || loader.stageNumber < 0 || GameManager.state != GameManager.GAMESTATE.TITLE) return;
        _waited += Time.deltaTime;
        if (_waited < delay) return;
        GameManager.setGameState(GameManager.GAMESTATE.PLAY);
        loader.launchPlacedChain();
        enabled = false;
    }
}
