namespace Domino.Game;

/// <summary>Something that reacts when the domino chain reaches it.</summary>
public interface IInteractable
{
    void interact();
}
