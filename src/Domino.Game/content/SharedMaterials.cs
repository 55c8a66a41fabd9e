using System.Collections.Concurrent;
using Domino.Engine.Rendering;

namespace Domino.Game.Content;

/// <summary>One material per colour name, shared by every prop that uses it. Never tint these: they are process-wide.</summary>
public static class SharedMaterials
{
    private static readonly ConcurrentDictionary<string, Material> Cache = new();

    public static Material Get(string name, Color colour) => Cache.GetOrAdd(name, n => new Material(n, colour));

    public static Material Get(string hex) => Get(hex, Color.FromHex(hex));

    /// <summary>A material that lights itself, for flames, bulbs and glows; a little of it keeps a colour bright in shade.</summary>
    public static Material Glowing(string hex, float emission) =>
        Cache.GetOrAdd($"{hex} glow {emission}", n => new Material(n, Color.FromHex(hex)) { emission = emission });
}
