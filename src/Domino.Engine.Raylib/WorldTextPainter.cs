using System.Numerics;
using Domino.Engine.Raylib.UI;
using Domino.Engine.Rendering;
using Domino.Engine.UI;

namespace Domino.Engine.Raylib;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>Draws 3D texts as textured glyph quads from the UI font's atlas, in their objects' planes.</summary>
/// <remarks>Texts test depth but do not write it, and show from both sides, so a label never cuts into what is behind it.</remarks>
internal sealed class WorldTextPainter
{
    private readonly FontAtlas _font;

    public WorldTextPainter(FontAtlas font) => _font = font;

    /// <summary>Call inside the 3D camera.</summary>
    public void Draw(IReadOnlyList<WorldText> texts)
    {
        if (texts.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < texts.Count; i++)
            if (texts[i].isActiveAndEnabled && texts[i].lines.Count > 0) DrawText(texts[i]);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawText(WorldText text)
    {
        float size = text.characterSize;
        float lineHeight = _font.LineHeight(size);
        var lines = text.lines;
        float blockWidth = 0f;
        for (int i = 0; i < lines.Count; i++) blockWidth = MathF.Max(blockWidth, _font.MeasureWidth(lines[i], size));
        float top = lines.Count * lineHeight * 0.5f;
        // Glyph cells are one font size high; centre them in the taller line box.
        float cellTop = (lineHeight - size) * 0.5f;
        var toWorld = text.transform.localToWorldMatrix;
        var tint = RaylibColors.From(text.color);
        Rlgl.SetTexture(_font.Font.Texture.Id);
        for (int i = 0; i < lines.Count; i++)
        {
            string line = lines[i];
            float width = _font.MeasureWidth(line, size);
            float x = ((int)text.alignment % 3) switch
            {
                0 => -blockWidth * 0.5f,
                1 => -width * 0.5f,
                _ => blockWidth * 0.5f - width,
            };
            float y = top - i * lineHeight - cellTop;
            foreach (char c in line)
            {
                if (c != ' ') DrawGlyph(c, x, y, size, toWorld, tint);
                x += _font.Advance(c, size);
            }
        }
    }

    /// <summary>One glyph whose cell starts at (<paramref name="penX"/>, <paramref name="cellTop"/>) in the text's plane, y up.</summary>
    private void DrawGlyph(char c, float penX, float cellTop, float size, in Matrix4x4 toWorld, Raylib_cs.Color tint)
    {
        var font = _font.Font;
        int index = _font.GlyphIndex(c);
        Rectangle rec;
        GlyphInfo glyph;
        unsafe
        {
            rec = font.Recs[index];
            glyph = font.Glyphs[index];
        }
        float scale = size / font.BaseSize;
        float pad = font.GlyphPadding;
        float left = penX + (glyph.OffsetX - pad) * scale;
        float top = cellTop - (glyph.OffsetY - pad) * scale;
        float right = left + (rec.Width + 2f * pad) * scale;
        float bottom = top - (rec.Height + 2f * pad) * scale;
        float texWidth = font.Texture.Width, texHeight = font.Texture.Height;
        float u0 = (rec.X - pad) / texWidth, v0 = (rec.Y - pad) / texHeight;
        float u1 = (rec.X + rec.Width + pad) / texWidth, v1 = (rec.Y + rec.Height + pad) / texHeight;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(left, top, u0, v0, toWorld);
        Corner(left, bottom, u0, v1, toWorld);
        Corner(right, bottom, u1, v1, toWorld);
        Corner(right, top, u1, v0, toWorld);
        Rlgl.End();
    }

    private static void Corner(float x, float y, float u, float v, in Matrix4x4 toWorld)
    {
        var p = GlSpace.Point(Vector3.Transform(new Vector3(x, y, 0f), toWorld));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
