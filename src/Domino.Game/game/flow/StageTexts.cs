using System.Reflection;

namespace Domino.Game;

/// <summary>The stage files embedded in the game, in the order of their names.</summary>
public static class StageTexts
{
    private const string Prefix = "stages/";
    private static readonly Lazy<TextResource[]> Shipped = new(Read);

    public static TextResource[] All => Shipped.Value;

    /// <summary>True for a shipped stage's own text; a stage file may share a shipped stage's name with another text.</summary>
    public static bool IsShipped(TextResource stage) => Array.Exists(All, s => s.name == stage.name && s.text == stage.text);

    private static TextResource[] Read()
    {
        var assembly = typeof(StageTexts).Assembly;
        return assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(Prefix, StringComparison.Ordinal) && n.EndsWith(".json", StringComparison.Ordinal))
            .OrderBy(n => n, StringComparer.Ordinal)
            .Select(n => new TextResource(n[Prefix.Length..], ReadText(assembly, n)))
            .ToArray();
    }

    internal static string ReadText(Assembly assembly, string name)
    {
        using var stream = assembly.GetManifestResourceStream(name)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
