using System.Reflection;
using Domino.Engine.UI;

namespace Domino.Engine.Raylib.UI;

// Inside the namespace, so that Raylib names the API class rather than this namespace.
using Raylib_cs;

/// <summary>The shipped font rasterised once at a large size, with the advances that both measuring and drawing use.</summary>
/// <remarks>
/// Loads printable ASCII, Latin-1 and a few symbols (<see cref="Symbols"/>, plus any extra the host is
/// given); other characters are measured and drawn as '?'. The atlas has mipmaps, so small text drawn
/// from the large glyphs stays smooth.
/// </remarks>
internal sealed class FontAtlas : ITextMeasurer, IDisposable
{
    public const int BaseSize = 128;
    public const string ResourceName = "Fonts/Comfortaa-Bold.ttf";

    /// <summary>Symbols the font has beyond Latin-1 that the game's texts use.</summary>
    public const string Symbols = "•…←↑→↓";

    private const char Fallback = '?';
    private const float LineShare = 1.2f;

    private readonly Dictionary<int, int> _glyphs = new();
    private readonly float[] _advances;
    private readonly int _fallbackGlyph;

    public unsafe FontAtlas(string extraCharacters = "")
    {
        var codepoints = Codepoints(extraCharacters);
        Font = Raylib.LoadFontFromMemory(".ttf", ReadFont(), BaseSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(Font)) throw new InvalidOperationException("the UI font could not be loaded");
        var texture = Font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = Font;
        font.Texture = texture;
        Font = font;

        _advances = new float[Font.GlyphCount];
        for (int i = 0; i < Font.GlyphCount; i++)
        {
            var glyph = Font.Glyphs[i];
            _glyphs[glyph.Value] = i;
            _advances[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[i].Width;
        }
        _fallbackGlyph = _glyphs.GetValueOrDefault(Fallback);
    }

    public Font Font { get; }

    /// <summary>The codepoint actually drawn for a character: itself if loaded, else the fallback.</summary>
    public int Codepoint(char c) => _glyphs.ContainsKey(c) ? c : Fallback;

    /// <summary>The atlas glyph drawn for a character: its own if loaded, else the fallback's.</summary>
    public int GlyphIndex(char c) => _glyphs.TryGetValue(c, out var index) ? index : _fallbackGlyph;

    /// <summary>How far a character moves the pen at a font size in pixels.</summary>
    public float Advance(char c, float fontSize) =>
        _advances[GlyphIndex(c)] * fontSize / BaseSize;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float width = 0;
        foreach (char c in text) width += Advance(c, fontSize);
        return width;
    }

    public float LineHeight(float fontSize) => fontSize * LineShare;

    public void Dispose() => Raylib.UnloadFont(Font);

    private static int[] Codepoints(string extra)
    {
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        for (int c = 160; c < 256; c++) set.Add(c);
        foreach (char c in Symbols + extra) set.Add(c);
        return set.ToArray();
    }

    private static byte[] ReadFont()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"{ResourceName} is not embedded");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
