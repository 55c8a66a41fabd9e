using Domino.Engine.Core;

namespace Domino.Engine.Audio;

/// <summary>A data asset listing sound events; mounting it makes its events playable by name.</summary>
/// <remarks>Found through the world's resources by its name, like any other data asset.</remarks>
public sealed class SoundBank : ScriptableAsset
{
    private readonly Dictionary<string, SoundEvent> _events = new();

    public SoundBank(string name, IEnumerable<SoundEvent> events)
    {
        this.name = name;
        foreach (var e in events)
            if (!_events.TryAdd(e.name, e)) throw new ArgumentException($"sound bank '{name}' lists '{e.name}' twice", nameof(events));
    }

    public string name { get; }
    public IReadOnlyCollection<SoundEvent> events => _events.Values;

    public SoundEvent? Find(string eventName) => _events.GetValueOrDefault(eventName);
}
