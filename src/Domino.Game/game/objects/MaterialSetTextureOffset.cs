using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game;

/// <summary>Scrolls the texture of its line along the line, half a texture width a second, the offset kept within [-1, 1).</summary>
public sealed class MaterialSetTextureOffset : Behaviour
{
    private const float WidthsPerSecond = 0.5f;

    private LineRenderer? _lr;
    private Material? _mat;
    private Vector2 _textureOffset;

    public Vector2 textureOffset => _textureOffset;

    protected override void Awake()
    {
        _lr = sceneObject.GetComponent<LineRenderer>();
        _mat = _lr?.material;
    }

    protected override void Update()
    {
        if (_mat == null) return;
        float x = _textureOffset.X - WidthsPerSecond * Time.deltaTime;
        if (x < -1f) x += 2f;
        _textureOffset.X = x;
        _mat.textureOffset = new Vector2(x, _textureOffset.Y);
    }
}
