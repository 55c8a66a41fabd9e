using System.Text.Json;
using Domino.Engine.Storage;

namespace Domino.Game.Tests.Support;

/// <summary>A preferences file written before the game starts, as an earlier run would have left it.</summary>
public static class StoredPrefs
{
    public static void Write(string dataFolder, params (string key, object value)[] values)
    {
        if (values.Length == 0) return;
        var tagged = values.ToDictionary(v => v.key, v => (object)(v.value is int i ? new { @int = i } : new { @string = (string)v.value }));
        File.WriteAllText(Path.Combine(dataFolder, PreferencesStore.FileName), JsonSerializer.Serialize(tagged));
    }
}
