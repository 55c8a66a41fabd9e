using System.Text.Json;
using Domino.Engine.Core;

namespace Domino.Engine.Storage;

/// <summary>Reads the preferences file at start, telling a damaged file (kept aside, then replaced) from one that cannot be read (left alone).</summary>
internal static class PreferencesReading
{
    /// <summary>The stored values, and whether the file must be left alone because it could not be read or kept aside.</summary>
    public static (Dictionary<string, object> values, bool leaveAlone) Read(string path)
    {
        if (FileKindProbe.Of(path) == FileKind.Missing) return (new Dictionary<string, object>(), false);
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAllBytes(path, PreferencesStore.MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read preferences ({e.Message}); playing on defaults and leaving the file as it is");
            return (new Dictionary<string, object>(), true);
        }
        try
        {
            return (PreferencesFile.Read(bytes), false);
        }
        catch (JsonException e)
        {
            return (new Dictionary<string, object>(), !KeepAside(path, e.Message));
        }
    }

    private static bool KeepAside(string path, string fault)
    {
        try
        {
            string aside = DamagedFile.KeepAside(path);
            Log.Warning($"Preferences file '{path}' is damaged ({fault}); kept it as '{aside}' and started with defaults");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file '{path}' is damaged ({fault}) and could not be kept aside ({e.Message}); playing on defaults and leaving it as it is");
            return false;
        }
    }
}
