using System.Numerics;
using Domino.Engine.Rendering;

namespace Domino.Engine.UI;

/// <summary>A small picture made of filled shapes, drawn by the host as vector shapes: icons, a hand, stars, a padlock, arrows.</summary>
/// <remarks>
/// Shapes are given in a design box of <see cref="size"/> units with y growing downwards, and drawn in
/// order. An image fits the box into its rectangle, centred, keeping the box's shape.
/// Build one with the chained adders: <c>new Sprite("lock", new(100, 100)).Ring(...).RoundedRect(...)</c>.
/// </remarks>
public sealed class Sprite
{
    private readonly List<SpriteShape> _shapes = new();

    public Sprite(string name, Vector2 size)
    {
        this.name = name;
        this.size = Vector2.Max(size, Vector2.One);
    }

    public string name { get; }
    public Vector2 size { get; }
    public IReadOnlyList<SpriteShape> shapes => _shapes;

    public Sprite Circle(Vector2 center, float radius, Color color) =>
        Add(new SpriteShape(SpriteShapeKind.Circle, color) { center = center, radius = radius });

    public Sprite RoundedRect(UiRect rect, float radius, Color color) =>
        Add(new SpriteShape(SpriteShapeKind.RoundedRect, color) { rect = rect, radius = radius });

    /// <summary>A polygon that every ray from <paramref name="center"/> crosses once: any convex shape, or a star around its middle.</summary>
    public Sprite Fan(Vector2 center, Vector2[] rim, Color color) =>
        Add(new SpriteShape(SpriteShapeKind.Fan, color) { center = center, points = rim });

    /// <summary>A convex polygon, fanned from the average of its corners.</summary>
    public Sprite Polygon(Vector2[] corners, Color color)
    {
        var middle = Vector2.Zero;
        foreach (var c in corners) middle += c;
        return Fan(corners.Length == 0 ? middle : middle / corners.Length, corners, color);
    }

    public Sprite Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new SpriteShape(SpriteShapeKind.Line, color) { points = [from, to], thickness = thickness });

    public Sprite Ring(Vector2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Color color) =>
        Add(new SpriteShape(SpriteShapeKind.Ring, color)
        {
            center = center, radius = innerRadius, thickness = outerRadius - innerRadius, startAngle = startAngle, endAngle = endAngle,
        });

    /// <summary>A star with <paramref name="tips"/> points, the first pointing straight up.</summary>
    public Sprite Star(Vector2 center, float outerRadius, float innerRadius, int tips, Color color)
    {
        tips = Math.Max(3, tips);
        var rim = new Vector2[tips * 2];
        for (int i = 0; i < rim.Length; i++)
        {
            float angle = -MathF.PI / 2 + i * MathF.PI / tips;
            float r = i % 2 == 0 ? outerRadius : innerRadius;
            rim[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return Fan(center, rim, color);
    }

    /// <summary>Where the design box lands when fitted, centred and undistorted, into <paramref name="target"/>.</summary>
    public (Vector2 origin, float scale) FitInto(UiRect target)
    {
        float scale = Math.Min(target.width / size.X, target.height / size.Y);
        var origin = target.center - size * scale * 0.5f;
        return (origin, scale);
    }

    private Sprite Add(SpriteShape shape)
    {
        _shapes.Add(shape);
        return this;
    }
}
