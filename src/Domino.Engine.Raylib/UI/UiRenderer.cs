using Domino.Engine.Core;
using Domino.Engine.UI;

namespace Domino.Engine.Raylib.UI;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>Draws a world's canvases over the 3D scene from the UI's draw list, clipping scroll views with scissor rectangles.</summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly FontAtlas _font;
    private readonly TextPainter _text;
    private readonly SpritePainter _sprites = new();
    private readonly List<UiRect> _clips = new();

    public UiRenderer(string extraCharacters = "")
    {
        _font = new FontAtlas(extraCharacters);
        _text = new TextPainter(_font);
    }

    /// <summary>The font the texts are drawn in, for 3D texts to share.</summary>
    public FontAtlas font => _font;

    /// <summary>Measures with the font the texts are drawn in.</summary>
    public ITextMeasurer textMeasurer => _font;

    /// <summary>Call after the 3D scene, between BeginDrawing and EndDrawing.</summary>
    public void Draw(GameWorld world)
    {
        var commands = world.UI.BuildDrawList();
        if (commands.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < commands.Count; i++) Draw(commands[i]);
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Clear();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws a glyph of no size, so the renderer prepares its text shading before a screen full of text needs it.</summary>
    public void Prime()
    {
        Raylib.DrawTextCodepoint(_font.Font, 'A', System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose() => _font.Dispose();

    private void Draw(in UiDrawCommand command)
    {
        switch (command.kind)
        {
            case UiDrawKind.Rect:
                SpritePainter.RoundedRect(command.rect, command.cornerRadius, command.color);
                break;
            case UiDrawKind.Sprite:
                _sprites.Draw(((Domino.Engine.UI.Image)command.source!).sprite!, command.rect, command.color);
                break;
            case UiDrawKind.Text:
                _text.Draw(command);
                break;
            case UiDrawKind.PushClip:
                var clip = _clips.Count > 0 ? _clips[^1].Intersect(command.rect) : command.rect;
                _clips.Add(clip);
                Scissor(clip);
                break;
            case UiDrawKind.PopClip:
                if (_clips.Count > 0) _clips.RemoveAt(_clips.Count - 1);
                if (_clips.Count > 0) Scissor(_clips[^1]);
                else Raylib.EndScissorMode();
                break;
        }
    }

    private static void Scissor(UiRect clip)
    {
        int left = (int)MathF.Floor(clip.x), top = (int)MathF.Floor(clip.y);
        int right = (int)MathF.Ceiling(clip.xMax), bottom = (int)MathF.Ceiling(clip.yMax);
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
