using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Domino.Game.Editor;

/// <summary>How the editor reads and writes numbers in its fields: a dot for decimals on every system, finite values only.</summary>
public static class EditorNumbers
{
    public static bool TryParse([NotNullWhen(true)] string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static bool TryParse([NotNullWhen(true)] string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>Short, without the float noise that steps of 0.01 leave behind.</summary>
    public static string Format(float value) => MathF.Round(value, 4).ToString("0.####", CultureInfo.InvariantCulture);
}
