using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Engine.UI;

/// <summary>One filled shape of a sprite, in the sprite's own units (its <see cref="Sprite.size"/> box, y downwards).</summary>
/// <remarks>
/// What the fields mean depends on <see cref="kind"/>: a circle has <see cref="center"/> and
/// <see cref="radius"/>; a rounded rectangle has <see cref="rect"/> and <see cref="radius"/>; a fan has
/// <see cref="center"/> and its rim <see cref="points"/>; a line runs between the first two
/// <see cref="points"/> and is <see cref="thickness"/> wide; a ring has <see cref="center"/>, an inner
/// <see cref="radius"/>, an outer radius of <see cref="radius"/> + <see cref="thickness"/>, and runs from
/// <see cref="startAngle"/> to <see cref="endAngle"/> degrees, clockwise on screen from the right.
/// </remarks>
public readonly record struct SpriteShape(SpriteShapeKind kind, Color color)
{
    public Vector2 center { get; init; }
    public float radius { get; init; }
    public UiRect rect { get; init; }
    public Vector2[] points { get; init; } = [];
    public float thickness { get; init; }
    public float startAngle { get; init; }
    public float endAngle { get; init; }
}
