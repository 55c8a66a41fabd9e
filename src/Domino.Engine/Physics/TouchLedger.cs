namespace Domino.Engine.Physics;

/// <summary>The pairs of shapes touching now, so that each touch is reported once.</summary>
/// <remarks>
/// A pair that parts is kept for a few steps: touching again within them continues the old touch,
/// so a piece settling on the floor, or a predicted contact turning into a real one, reports once.
/// </remarks>
internal sealed class TouchLedger
{
    private readonly HashSet<ShapePair> _touching = new();
    /// <summary>Parted pairs and the step they parted in.</summary>
    private readonly Dictionary<ShapePair, int> _parting = new();
    private readonly List<ShapePair> _scratch = new();
    private int _step;

    public IReadOnlySet<ShapePair> touching => _touching;

    /// <summary>Records a touch; true if it is a new one to report.</summary>
    public bool Begin(ShapePair pair)
    {
        bool resumed = _parting.Remove(pair);
        return _touching.Add(pair) && !resumed;
    }

    public void End(ShapePair pair)
    {
        if (_touching.Remove(pair)) _parting[pair] = _step;
    }

    /// <summary>Drops every pair of a shape that left, so it reports afresh when it comes back.</summary>
    public void Forget(ulong shapeId)
    {
        _scratch.Clear();
        foreach (var pair in _touching)
            if (pair.Contains(shapeId)) _scratch.Add(pair);
        foreach (var pair in _parting.Keys)
            if (pair.Contains(shapeId)) _scratch.Add(pair);
        foreach (var pair in _scratch)
        {
            _touching.Remove(pair);
            _parting.Remove(pair);
        }
    }

    /// <summary>Moves on one step; pairs parted for the whole grace are forgotten.</summary>
    public void Age()
    {
        _step++;
        if (_parting.Count == 0) return;
        _scratch.Clear();
        foreach (var (pair, parted) in _parting)
            if (_step - parted >= SimulationTuning.PartingGraceSteps) _scratch.Add(pair);
        foreach (var pair in _scratch) _parting.Remove(pair);
    }
}
