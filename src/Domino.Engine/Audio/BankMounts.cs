/*
 * Counts mounts per bank name and keeps a lookup of events built from the mounted banks. Add and
 * Remove adjust the counts; only a bank's first mount and its last unmount change the list and
 * rebuild the lookup, so Find is a single dictionary read. Each successful Add needs its own
 * Remove before the bank leaves.
 */
using Domino.Engine.Core;

namespace Domino.Engine.Audio;

/// <summary>The banks a world has mounted, with their counts, and the events they make playable.</summary>
/// <remarks>When two mounted banks hold the same event name, the bank mounted first wins.</remarks>
internal sealed class BankMounts
{
    private sealed class Mount(string name, SoundBank bank)
    {
        public string name { get; } = name;
        public SoundBank bank { get; } = bank;
        public int count { get; set; } = 1;
    }

    private readonly ResourceRegistry _resources;
    private readonly List<Mount> _mounts = new();
    private readonly Dictionary<string, SoundEvent> _events = new();

    public BankMounts(ResourceRegistry resources) => _resources = resources;

    public int CountOf(string bankName) => FindMount(bankName)?.count ?? 0;

    public bool Add(string bankName)
    {
        if (FindMount(bankName) is { } mounted)
        {
            mounted.count++;
            return true;
        }
        // A null from Load ends like an unknown name: a warning, false, and no state changed.
        if (!_resources.Contains(bankName) || _resources.Load<SoundBank>(bankName) is not { } bank)
        {
            Log.Warning($"Sound bank '{bankName}' not found: nothing mounted");
            return false;
        }
        _mounts.Add(new Mount(bankName, bank));
        Reindex();
        return true;
    }

    public bool Remove(string bankName)
    {
        if (FindMount(bankName) is not { } mounted)
        {
            Log.Warning($"Sound bank '{bankName}' is not mounted");
            return false;
        }
        // A bank mounted twice goes from 2 to 1 here and stays playable; the next call reaches 0
        // and drops it.
        if (--mounted.count == 0)
        {
            _mounts.Remove(mounted);
            Reindex();
        }
        return true;
    }

    public SoundEvent? Find(string eventName) => _events.GetValueOrDefault(eventName);

    private Mount? FindMount(string bankName) => _mounts.Find(m => m.name == bankName);

    /// <summary>
    /// Rebuilds from scratch in mount order, since TryAdd keeps the first event of a name; dropping
    /// that event's bank lets a later bank's event take over.
    /// </summary>
    private void Reindex()
    {
        _events.Clear();
        foreach (var mount in _mounts)
            foreach (var e in mount.bank.events)
                _events.TryAdd(e.name, e);
    }
}
