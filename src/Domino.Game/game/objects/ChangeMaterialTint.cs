using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game;

/// <summary>Recolours the floor material and the camera's background with the stage's colour.</summary>
public sealed class ChangeMaterialTint : Behaviour
{
    private Material? _material;
    private Color _currentColor;

    /// <summary>The tinted material; every renderer sharing it takes the stage's colour.</summary>
    public Material material => _material!;

    public void setMaterial(Material material) => _material = material;

    public void setTint(Color colour)
    {
        if (_material == null)
        {
            Log.Error("Material is not set! Please use setMaterial(Material) first.");
            return;
        }
        if (colour == _currentColor)
        {
            Log.Info("Same color, no need for changing");
            return;
        }
        _currentColor = colour;
        _material.color = colour;
        var camera = Camera.main;
        if (camera != null) camera.backgroundColor = colour;
    }
}
