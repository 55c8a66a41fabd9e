namespace Domino.Game;

/// <summary>A goal of the stage: the chain must reach every one.</summary>
public sealed class EndObj : ObjectBase, IInteractable
{
    public override void initialize() { }

    public void interact() { }
}
