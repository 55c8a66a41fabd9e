using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>Shows its object only in one game state, or in every state but one.</summary>
public sealed class ActiveOnGameState : Behaviour
{
    public GameManager.GAMESTATE _selectedState;
    public bool _isDeactivateOnState;

    protected override void Start() => sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(s =>
        sceneObject.SetActive((s == _selectedState) != _isDeactivateOnState)));
}
