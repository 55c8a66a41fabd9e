using System.Text.Json;
using System.Text.Json.Nodes;
using Domino.Engine.Storage;

namespace Domino.Game.Tests.Support;

/// <summary>A preferences file written before the game starts, as an earlier run would have left it.</summary>
public static class StoredPrefs
{
    /// <summary>Whether a preferences file still holds every key and value it held before: a run may add keys of its own, such as the identifiers it makes.</summary>
    public static bool KeepsEveryKey(byte[] before, byte[] after)
    {
        try
        {
            var earlier = JsonNode.Parse(before)!.AsObject();
            var later = JsonNode.Parse(after)!.AsObject();
            return earlier.All(entry => later.TryGetPropertyValue(entry.Key, out var kept) && JsonNode.DeepEquals(kept, entry.Value));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    public static void Write(string dataFolder, params (string key, object value)[] values)
    {
        if (values.Length == 0) return;
        var tagged = values.ToDictionary(v => v.key, v => (object)(v.value is int i ? new { @int = i } : new { @string = (string)v.value }));
        File.WriteAllText(Path.Combine(dataFolder, PreferencesStore.FileName), JsonSerializer.Serialize(tagged));
    }
}
