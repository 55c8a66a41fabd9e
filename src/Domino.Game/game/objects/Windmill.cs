using Domino.Engine.Physics;

namespace Domino.Game;

/// <summary>A windmill whose sails start turning when something strikes it.</summary>
public sealed class Windmill : ObjectBase
{
    private IInteractable? _fan;

    protected override void Awake() => _fan = sceneObject.GetComponentInChildren<IInteractable>(includeInactive: true);

    public override void initialize() { }

    protected override void OnContactBegin(Contact contact) => _fan?.interact();
}
