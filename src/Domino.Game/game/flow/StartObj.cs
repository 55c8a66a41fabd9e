namespace Domino.Game;

/// <summary>Where the first drawing starts; the launch sets it off.</summary>
public sealed class StartObj : ObjectBase, IInteractable
{
    public override void initialize() { }

    public void interact() { }
}
