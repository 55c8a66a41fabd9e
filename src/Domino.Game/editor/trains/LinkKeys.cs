namespace Domino.Game.Editor;

/// <summary>Link keys for pairing a train with a gate: a new pair always gets a key no other gate or train of the placement holds.</summary>
public static class LinkKeys
{
    /// <summary>The smallest key of 0 or more that none of <paramref name="placed"/>'s gates and trains use; never −1.</summary>
    public static int fresh(IEnumerable<ObjectBase> placed)
    {
        var used = new HashSet<int>();
        foreach (var obj in placed)
        {
            if (obj is Train train) used.Add(train.gateID);
            else if (obj is CrossingGate gate) used.Add(gate.gateID);
        }
        int key = 0;
        while (used.Contains(key)) key++;
        return key;
    }
}
