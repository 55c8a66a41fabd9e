using System.Diagnostics.CodeAnalysis;

namespace Domino.Game.Editor;

/// <summary>The typed name of a stage file, checked to name a plain file inside the editor's stage folder and nowhere else.</summary>
/// <remarks>
/// Only a bare file name passes: no folder separators, no "..", not rooted, no characters a file name cannot
/// hold on any desktop system, not a reserved device name, not hidden, and short enough for every file system.
/// The joined path's folder must then be the stage folder itself. A refused name touches no file.
/// </remarks>
public static class StageFileName
{
    public const string JsonExtension = ".json";
    public const int MaxLength = 100;
    public const string EmptyMessage = "File name is empty please enter the file name.";

    private static readonly char[] Forbidden = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    private static readonly HashSet<string> DeviceNames = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL", "CLOCK$",
        "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    /// <summary>The name a save uses: the typed text, with ".json" added when it holds no ".json" anywhere.</summary>
    public static string ForSaving(string typed) =>
        typed.Contains(JsonExtension, StringComparison.Ordinal) ? typed : typed + JsonExtension;

    /// <summary>The full path of <paramref name="name"/> in <paramref name="stageFolder"/>; false with the popup's text when the name is refused.</summary>
    public static bool TryResolve(string name, string stageFolder, [NotNullWhen(true)] out string? path, [NotNullWhen(false)] out string? refusal)
    {
        path = null;
        refusal = Refusal(name);
        if (refusal != null) return false;
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(stageFolder));
        string full = Path.GetFullPath(Path.Combine(folder, name));
        if (!string.Equals(Path.GetDirectoryName(full), folder, StringComparison.Ordinal))
        {
            refusal = Explain(name, "it leads out of the stage folder");
            return false;
        }
        path = full;
        return true;
    }

    private static string? Refusal(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) return EmptyMessage;
        if (name.Length > MaxLength) return $"The file name is too long: keep it to {MaxLength} characters.";
        if (name.IndexOfAny(Forbidden) >= 0) return Explain(name, "it holds a folder separator or one of : * ? \" < > |");
        if (name.Contains("..", StringComparison.Ordinal)) return Explain(name, "it holds \"..\"");
        foreach (char c in name)
            if (char.IsControl(c)) return Explain(name, "it holds a control character");
        if (Path.IsPathRooted(name)) return Explain(name, "it is a full path");
        if (name.StartsWith('.')) return Explain(name, "a name starting with \".\" makes a hidden file");
        if (name != name.Trim() || name.EndsWith('.')) return Explain(name, "it starts or ends with a space or ends with \".\"");
        if (DeviceNames.Contains(name.Split('.')[0].TrimEnd())) return Explain(name, "it is the name of a device");
        return null;
    }

    private static string Explain(string name, string why) => $"\"{name}\" cannot be a stage file name: {why}. Type a plain name such as level3.";
}
