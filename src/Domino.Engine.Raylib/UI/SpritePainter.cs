/*
 * Turns a sprite's shapes, or one plain rectangle, into raylib draw calls. Draw gets an origin and
 * one uniform scale from the sprite's fit into the target, then maps each shape through them in
 * list order, so later shapes cover earlier ones. RoundedRect serves both plain images and sprite
 * shapes, while fans share a buffer kept between calls, so an instance must not draw on two
 * threads at once.
 */
using System.Numerics;
using Domino.Engine.UI;
using EngineColor = Domino.Engine.Rendering.Color;

namespace Domino.Engine.Raylib.UI;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>Draws sprites' vector shapes fitted into a rectangle, and rounded rectangles for plain images.</summary>
/// <remarks>Winding does not matter: the UI is drawn with face culling off.</remarks>
internal sealed class SpritePainter
{
    private Vector2[] _fan = new Vector2[64];

    public static void RoundedRect(UiRect rect, float radius, EngineColor color)
    {
        var rec = new Rectangle(rect.x, rect.y, rect.width, rect.height);
        var tint = RaylibColors.From(color);
        float shortSide = Math.Min(rect.width, rect.height);
        if (radius < 0.5f || shortSide <= 0f)
        {
            Raylib.DrawRectangleRec(rec, tint);
            return;
        }
        // Raylib wants the radius as a share of half the short side: radius 10 on 200 by 40 gives
        // 0.5, and 30 gives 1.5, clamped to 1. The early return above keeps the divisor positive.
        float roundness = Math.Clamp(2f * radius / shortSide, 0f, 1f);
        Raylib.DrawRectangleRounded(rec, roundness, Segments(radius), tint);
    }

    public void Draw(Sprite sprite, UiRect rect, EngineColor tint)
    {
        var (origin, scale) = sprite.FitInto(rect);
        var shapes = sprite.shapes;
        for (int s = 0; s < shapes.Count; s++)
        {
            var shape = shapes[s];
            var color = new EngineColor(shape.color.r * tint.r, shape.color.g * tint.g, shape.color.b * tint.b, shape.color.a * tint.a);
            if (color.a <= 0f) continue;
            Vector2 At(Vector2 p) => origin + p * scale;
            switch (shape.kind)
            {
                case SpriteShapeKind.Circle:
                    Raylib.DrawCircleV(At(shape.center), shape.radius * scale, RaylibColors.From(color));
                    break;
                case SpriteShapeKind.RoundedRect:
                    var r = shape.rect;
                    RoundedRect(new UiRect(origin.X + r.x * scale, origin.Y + r.y * scale, r.width * scale, r.height * scale), shape.radius * scale, color);
                    break;
                case SpriteShapeKind.Fan:
                    Fan(At(shape.center), shape.points, origin, scale, color);
                    break;
                // A line with fewer than two points matches no case and draws nothing.
                case SpriteShapeKind.Line when shape.points.Length >= 2:
                    Raylib.DrawLineEx(At(shape.points[0]), At(shape.points[1]), shape.thickness * scale, RaylibColors.From(color));
                    break;
                case SpriteShapeKind.Ring:
                    float inner = shape.radius * scale;
                    Raylib.DrawRing(At(shape.center), inner, inner + shape.thickness * scale, shape.startAngle, shape.endAngle,
                        Segments(inner + shape.thickness * scale), RaylibColors.From(color));
                    break;
            }
        }
    }

    /// <summary>
    /// The centre arrives already mapped to the target; the rim is still in sprite units.
    /// </summary>
    private void Fan(Vector2 center, Vector2[] rim, Vector2 origin, float scale, EngineColor color)
    {
        if (rim.Length < 2) return;
        int count = rim.Length + 2;
        // Doubling makes regrowth rare: a need of 70 allocates 140. Entries past count may be
        // stale, so count is passed on.
        if (_fan.Length < count) _fan = new Vector2[count * 2];
        _fan[0] = center;
        for (int i = 0; i < rim.Length; i++) _fan[i + 1] = origin + rim[i] * scale;
        // Repeating the first rim point closes the fan: four rim points make six entries.
        _fan[count - 1] = _fan[1];
        Raylib.DrawTriangleFan(_fan, count, RaylibColors.From(color));
    }

    /// <summary>
    /// Radius 40 gives 20 segments, 5 gives the minimum 6, and 100 the maximum 32.
    /// </summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 6, 32);
}
