namespace Domino.Game;

/// <summary>Pairs each crossing gate with the train that carries the same link key, in the order they are met.</summary>
/// <remarks>
/// The first of a pair waits under its key until its partner comes. Keys are plain integers, −1 included. When the
/// one waiting is not of the other kind (two gates or two trains with one key), nothing is linked and the key is freed.
/// </remarks>
public sealed class TrainLinker
{
    private readonly Dictionary<int, ObjectBase> _waiting = new();

    public int waitingCount => _waiting.Count;

    public void Clear() => _waiting.Clear();

    public void match(int key, Train train)
    {
        if (!_waiting.Remove(key, out var waiting))
        {
            _waiting[key] = train;
            return;
        }
        if (waiting is CrossingGate gate) gate.linkedTrain = train;
    }

    public void match(int key, CrossingGate gate)
    {
        if (!_waiting.Remove(key, out var waiting))
        {
            _waiting[key] = gate;
            return;
        }
        if (waiting is Train train) gate.linkedTrain = train;
    }

    /// <summary>Links every gate and train of a placement afresh, as a stage build does.</summary>
    public void linkAll(IReadOnlyList<ObjectBase> placed)
    {
        Clear();
        for (int i = 0; i < placed.Count; i++)
        {
            if (placed[i] is Train train) match(train.gateID, train);
            else if (placed[i] is CrossingGate gate) match(gate.gateID, gate);
        }
    }
}
