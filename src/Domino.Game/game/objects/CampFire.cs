namespace Domino.Game;

/// <summary>A camp fire, unlit at every build until the chain lights it.</summary>
public sealed class CampFire : ObjectBase
{
    private LitFire? _litFire;

    protected override void Awake() => _litFire = sceneObject.GetComponentInChildren<LitFire>(true);

    public override void initialize() => _litFire?.putOffFire();
}
