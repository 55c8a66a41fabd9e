namespace Domino.Engine.Rendering;

/// <summary>An image painted in code: RGBA pixels, row by row from the top, that a material repeats across what it covers.</summary>
/// <remarks>Never changes after it is painted, so a host uploads it once.</remarks>
public sealed class Texture
{
    private static int _nextId;
    private readonly byte[] _rgba;

    /// <summary>Paints every pixel with <paramref name="paint"/>, given its column x and row y.</summary>
    public Texture(string name, int width, int height, Func<int, int, Color> paint)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        this.name = name;
        this.width = width;
        this.height = height;
        id = Interlocked.Increment(ref _nextId);
        _rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var c = paint(x, y);
                int at = (y * width + x) * 4;
                _rgba[at] = Byte(c.r);
                _rgba[at + 1] = Byte(c.g);
                _rgba[at + 2] = Byte(c.b);
                _rgba[at + 3] = Byte(c.a);
            }
    }

    /// <summary>Unique per texture, so hosts can cache uploads.</summary>
    public int id { get; }
    public string name { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>Four bytes a pixel: red, green, blue, opacity.</summary>
    public ReadOnlySpan<byte> pixels => _rgba;

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
