using System.Numerics;
using Domino.Engine.UI;
using EngineColor = Domino.Engine.Rendering.Color;

namespace Domino.Engine.Raylib.UI;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>Draws a text's laid-out lines glyph by glyph, with the advances the layout was measured with.</summary>
internal sealed class TextPainter
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly FontAtlas _font;

    public TextPainter(FontAtlas font) => _font = font;

    public void Draw(in UiDrawCommand command)
    {
        var text = (Text)command.source!;
        float scale = command.scale;
        switch (text.effect)
        {
            case TextEffect.Shadow:
                DrawLines(text, command.rect, scale, text.effectDistance * scale, command.effectColor);
                break;
            case TextEffect.Outline:
                foreach (var direction in OutlineDirections)
                    DrawLines(text, command.rect, scale, direction * text.effectDistance.X * scale, command.effectColor);
                break;
        }
        DrawLines(text, command.rect, scale, Vector2.Zero, command.color);
    }

    private void DrawLines(Text text, UiRect rect, float scale, Vector2 offset, EngineColor color)
    {
        if (color.a <= 0f) return;
        var tint = RaylibColors.From(color);
        float size = text.fontSize * scale;
        // Glyph cells are one font size high; centre them in the taller line box.
        float cellTop = (text.lineHeight - text.fontSize) * 0.5f * scale;
        var content = text.text;
        // Indexed: a foreach over the read-only list would box its enumerator for every text every frame.
        var lines = text.lines;
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var pen = new Vector2(MathF.Round(rect.x + line.x * scale + offset.X), MathF.Round(rect.y + (line.y * scale) + cellTop + offset.Y));
            for (int i = line.start; i < line.start + line.length; i++)
            {
                char c = content[i];
                if (c != ' ') Raylib.DrawTextCodepoint(_font.Font, _font.Codepoint(c), pen, size, tint);
                pen.X += _font.Advance(c, size);
            }
        }
    }
}
