namespace Domino.Game;

/// <summary>A snowman that falls apart when the chain reaches it, and stands whole again for every build.</summary>
public sealed class SnowMan : ObjectBase
{
    private BreakRigidbodies? _pieces;

    protected override void Awake() => _pieces = sceneObject.GetComponentInChildren<BreakRigidbodies>(true);

    public override void initialize() => _pieces?.resetBodies();

    protected override void OnDisable() => _pieces?.resetBodies();
}
