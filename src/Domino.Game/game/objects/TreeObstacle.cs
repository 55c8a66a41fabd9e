using Domino.Engine.Physics;

namespace Domino.Game;

/// <summary>A tree whose trunk passes every bump on to its foliage, which shakes.</summary>
public sealed class TreeObstacle : ObjectBase
{
    private Collider? _collider;
    private IInteractable? _foliage;

    protected override void Awake()
    {
        _collider = sceneObject.GetComponent<Collider>();
        _foliage = sceneObject.GetComponentInChildren<IInteractable>(true);
    }

    public override void initialize()
    {
        if (_collider != null) _collider.enabled = true;
    }

    protected override void OnContactBegin(Contact contact) => _foliage?.interact();
}
