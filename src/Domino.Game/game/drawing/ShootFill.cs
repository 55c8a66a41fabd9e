using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game;

/// <summary>The filled share of the aiming arrow: a bar along the arrow that grows with the shot's strength.</summary>
/// <remarks>The share goes to the material's "_CutoffY" too; the desktop renderer shows it by the bar's length.</remarks>
public sealed class ShootFill : Behaviour
{
    public const string CutoffProperty = "_CutoffY";

    private Material? _fillMaterial;

    public float amount { get; private set; }

    protected override void Awake()
    {
        var renderer = sceneObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (renderer?.material == null) return;
        _fillMaterial = renderer.material.Clone();
        renderer.material = _fillMaterial;
    }

    public void fillSprite(float amount)
    {
        this.amount = amount;
        _fillMaterial?.SetFloat(CutoffProperty, amount);
        var scale = transform.localScale;
        transform.localScale = scale with { Y = amount };
    }
}
