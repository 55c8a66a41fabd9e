namespace Domino.Game;

/// <summary>A lamp, dark at every build until the chain lights it.</summary>
public sealed class Lamp : ObjectBase
{
    private LitFire? _litFire;

    protected override void Awake() => _litFire = sceneObject.GetComponentInChildren<LitFire>(true);

    public override void initialize() => _litFire?.putOffFire();
}
