namespace Domino.Engine.Physics;

/// <summary>The pairs of shapes touching now, so that each touch is reported once.</summary>
/// <remarks>
/// A pair that parts is kept for a few steps: touching again within them continues the old touch,
/// so a piece settling on the floor, or a predicted contact turning into a real one, reports once.
/// Pairs are indexed by shape, so a shape that leaves is forgotten without a search.
/// </remarks>
internal sealed class TouchLedger
{
    private const int Touching = int.MinValue;

    /// <summary>Every pair kept: <see cref="Touching"/>, or the step it parted in.</summary>
    private readonly Dictionary<ShapePair, int> _pairs = new(SimulationTuning.PairsAtHand);
    private readonly Dictionary<ulong, List<ShapePair>> _byShape = new(SimulationTuning.PairsAtHand);
    private readonly Stack<List<ShapePair>> _spareLists = new();
    private readonly List<ShapePair> _scratch = new(SimulationTuning.PairsAtHand);
    private int _step;

    /// <summary>Records a touch; true if it is a new one to report.</summary>
    public bool Begin(ShapePair pair)
    {
        if (_pairs.TryGetValue(pair, out _))
        {
            _pairs[pair] = Touching;
            return false;
        }
        _pairs.Add(pair, Touching);
        Index(pair.first).Add(pair);
        Index(pair.second).Add(pair);
        return true;
    }

    public void End(ShapePair pair)
    {
        if (_pairs.TryGetValue(pair, out int state) && state == Touching) _pairs[pair] = _step;
    }

    /// <summary>Adds the pairs touching now to <paramref name="into"/>.</summary>
    public void CollectTouching(List<ShapePair> into)
    {
        foreach (var (pair, state) in _pairs)
            if (state == Touching) into.Add(pair);
    }

    /// <summary>Drops every pair of a shape that left, so it reports afresh when it comes back.</summary>
    /// <remarks>The shape keeps its emptied list: a pooled piece comes back with the same shape, and a list grown for it is not grown again.</remarks>
    public void Forget(ulong shapeId)
    {
        if (!_byShape.TryGetValue(shapeId, out var pairs)) return;
        foreach (var pair in pairs)
        {
            _pairs.Remove(pair);
            Unindex(pair.first == shapeId ? pair.second : pair.first, pair);
        }
        pairs.Clear();
    }

    /// <summary>Forgets a shape that will not come back, and keeps its list for another.</summary>
    public void Drop(ulong shapeId)
    {
        Forget(shapeId);
        if (_byShape.Remove(shapeId, out var pairs)) _spareLists.Push(pairs);
    }

    /// <summary>Moves on one step; pairs parted for the whole grace are forgotten.</summary>
    public void Age()
    {
        _step++;
        _scratch.Clear();
        foreach (var (pair, state) in _pairs)
            if (state != Touching && _step - state >= SimulationTuning.PartingGraceSteps) _scratch.Add(pair);
        foreach (var pair in _scratch)
        {
            _pairs.Remove(pair);
            Unindex(pair.first, pair);
            Unindex(pair.second, pair);
        }
    }

    private List<ShapePair> Index(ulong shapeId)
    {
        if (_byShape.TryGetValue(shapeId, out var pairs)) return pairs;
        pairs = _spareLists.Count > 0 ? _spareLists.Pop() : new List<ShapePair>();
        _byShape.Add(shapeId, pairs);
        return pairs;
    }

    /// <remarks>An emptied list stays with its shape: the floor's, grown to every piece on it, would otherwise be handed to a small shape and grown again.</remarks>
    private void Unindex(ulong shapeId, ShapePair pair)
    {
        if (_byShape.TryGetValue(shapeId, out var pairs)) pairs.Remove(pair);
    }
}
