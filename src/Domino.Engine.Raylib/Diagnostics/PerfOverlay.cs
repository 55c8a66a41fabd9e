using System.Text.Unicode;
using Domino.Engine.Hosting;

namespace Domino.Engine.Raylib.Diagnostics;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>The frame-time overlay that F3 shows and hides: frame, physics, update, draw and present times, bytes and bodies awake.</summary>
/// <remarks>Lines are formatted as UTF-8 into one reused buffer and drawn from it, so showing the overlay allocates nothing.</remarks>
internal sealed class PerfOverlay
{
    private const int FontSize = 20;
    private const int LineHeight = 24;
    private const int Margin = 8;
    private static readonly Color Panel = new(0, 0, 0, 170);
    private static readonly Color Ink = new(240, 240, 240, 255);

    private readonly byte[] _text = new byte[96];
    private bool _shown;

    public void Update()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) _shown = !_shown;
    }

    public void Draw(FrameTimings t)
    {
        if (!_shown) return;
        Raylib.DrawRectangle(Margin, Margin, 300, LineHeight * 4 + Margin, Panel);
        int y = Margin + Margin / 2;
        Line(ref y, Utf8.TryWrite(_text, $"frame {t.frameMs,6:F2} ms  {1000.0 / Math.Max(t.frameMs, 0.001),4:F0} fps\0", out _));
        Line(ref y, Utf8.TryWrite(_text, $"physics {t.physicsMs,5:F2}  update {t.updateMs,5:F2}\0", out _));
        Line(ref y, Utf8.TryWrite(_text, $"draw {t.drawMs,5:F2}  present {t.presentMs,5:F2} ms\0", out _));
        Line(ref y, Utf8.TryWrite(_text, $"{t.bytes} B this frame  {t.awakeBodies} awake\0", out _));
    }

    private unsafe void Line(ref int y, bool written)
    {
        if (written)
            fixed (byte* text = _text) Raylib.DrawText((sbyte*)text, Margin * 2, y, FontSize, Ink);
        y += LineHeight;
    }
}
