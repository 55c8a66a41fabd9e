using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Engine.Rendering;

/// <summary>A line through world points, drawn by the host as a flat ribbon facing the camera, coloured along its length.</summary>
public sealed class LineRenderer : Behaviour
{
    private Vector3[] _positions = new Vector3[64];

    /// <summary>Ribbon width in world units.</summary>
    public float width { get; set; } = 0.03f;
    public Gradient colorGradient { get; set; } = Gradient.Solid(Color.White);

    /// <summary>The line's look beyond its colours: its texture, laid along the line and across its width, and the texture's offset.</summary>
    public Material? material { get; set; }

    /// <summary>World units one repeat of the texture spans along the line; 0 or less stretches it once over the whole line.</summary>
    public float textureTileLength { get; set; }
    public int positionCount { get; private set; }

    /// <summary>The first position drawn in <see cref="tailColor"/> instead of the gradient's colour; none when negative.</summary>
    /// <remarks>The gradient's opacity still applies to the tail, so it fades like the rest of the line.</remarks>
    public int tailStart { get; private set; } = -1;
    public Color tailColor { get; private set; }

    /// <summary>Draws the line from a position on in one colour, for example to mark where it stopped counting.</summary>
    public void SetTail(int fromIndex, Color color)
    {
        tailStart = fromIndex;
        tailColor = color;
    }

    public void ClearTail() => tailStart = -1;

    public ReadOnlySpan<Vector3> positions => _positions.AsSpan(0, positionCount);

    /// <summary>Sets how many positions the line has, keeping the first ones.</summary>
    public void SetPositionCount(int count)
    {
        if (count > _positions.Length) Array.Resize(ref _positions, Math.Max(count, _positions.Length * 2));
        positionCount = Math.Max(0, count);
    }

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    protected internal override void OnEnable() => GameWorld.Current.Rendering.lines.Add(this);
    protected internal override void OnDisable() => GameWorld.Current.Rendering.lines.Remove(this);
}
