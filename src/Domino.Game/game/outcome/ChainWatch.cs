using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;
using R3;

namespace Domino.Game;

/// <summary>Follows the running chain and, when the stage fails, tells where it stopped and the likely reason.</summary>
/// <remarks>The dominoes are taken down as they stood at the first fall, before the chain has moved any but the first.</remarks>
public sealed class ChainWatch : Behaviour
{
    private const int SolidMask = 1 << 16;
    private const float SolidProbeRadius = 0.05f;
    private const float StandingMiddle = 0.1f;
    /// <summary>Farther than this from its nearest standing neighbour, a stopped piece left a gap rather than stalling.</summary>
    private const float GapBeyondSpacing = 1.6f * ChainCarry.Spacing;
    /// <summary>A turn across three pieces sharper than this, where the chain stalled, is blamed for the stall.</summary>
    private const float BlamedTurnDegrees = 40f;

    private static readonly WorldLocal<ChainWatch?> _instance = new();

    private readonly List<PlacedPiece> _pieces = new();
    private readonly List<List<Domino>> _drawings = new();
    private Vector3? _lastFall;

    public static ChainWatch? instance
    {
        get => _instance.Value;
        private set => _instance.Value = value;
    }

    private Vector3? _stopPoint;
    private FailureCause? _cause;
    private bool _judged;

    /// <summary>Where the chain stopped, once the stage has failed.</summary>
    public Vector3? stopPoint
    {
        get
        {
            judgeOnce();
            return _stopPoint;
        }
    }

    /// <summary>The likely reason the stage failed, once it has.</summary>
    public FailureCause? cause
    {
        get
        {
            judgeOnce();
            return _cause;
        }
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        sceneObject.DisposeOnDestroy(StageLoader.instance!.onFall.Subscribe(onFall));
        sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(onState));
    }

    private void onState(GameManager.GAMESTATE state)
    {
        if (state != GameManager.GAMESTATE.TITLE) return;
        _pieces.Clear();
        _lastFall = null;
        _stopPoint = null;
        _cause = null;
        _judged = false;
    }

    /// <summary>Judges the run the first time it is asked about once the stage has failed, whoever hears of the failure first.</summary>
    private void judgeOnce()
    {
        if (_judged || GameManager.state != GameManager.GAMESTATE.FAILED) return;
        _judged = true;
        judge();
    }

    private void onFall(Vector3 position)
    {
        if (_pieces.Count == 0) takeDown();
        _lastFall = position;
    }

    private void takeDown()
    {
        var placement = StageLoader.instance!.placement;
        placement.collectDrawnDominoes(_drawings);
        for (int d = 0; d < _drawings.Count; d++)
            for (int i = 0; i < _drawings[d].Count; i++) add(_drawings[d][i], d, i);
        _drawings.Clear();
        int fromFile = 0;
        var placements = placement.placements;
        for (int i = 0; i < placements.Count; i++)
            if (placements[i] is Domino domino) add(domino, -1, fromFile++);
    }

    private void add(Domino domino, int drawing, int index)
    {
        var t = domino.transform;
        _pieces.Add(new PlacedPiece(domino, drawing, index, t.position, t.forward));
    }

    private void judge()
    {
        if (stoppedPiece() is not { } stopped)
        {
            var start = StageLoader.instance!.placement.startObject;
            _stopPoint = start?.transform.position;
            _cause = FailureCause.Stalled;
            return;
        }
        _stopPoint = stopped.domino.transform.position;
        _cause = causeAt(stopped);
    }

    /// <summary>The fallen piece nearest the last fall: the fall is reported where its detector touched the floor, just ahead of it.</summary>
    private PlacedPiece? stoppedPiece()
    {
        if (_lastFall is not { } fall) return null;
        PlacedPiece? best = null;
        float bestDistance = float.MaxValue;
        foreach (var piece in _pieces)
        {
            if (piece.standing) continue;
            float d = Vector3.DistanceSquared(piece.domino.transform.position, fall);
            if (d < bestDistance) (best, bestDistance) = (piece, d);
        }
        return best;
    }

    private FailureCause causeAt(PlacedPiece stopped)
    {
        if (blockedFrom(stopped)) return FailureCause.Blocked;
        if (tightAfter(stopped)) return FailureCause.TightBend;
        float nearest = float.MaxValue;
        foreach (var piece in _pieces)
            if (piece.standing) nearest = MathF.Min(nearest, Vector3.Distance(piece.position, stopped.position));
        if (nearest == float.MaxValue) return FailureCause.MissedFlag;
        return nearest > GapBeyondSpacing ? FailureCause.WideGap : FailureCause.Stalled;
    }

    /// <summary>True when something solid stands just ahead of the stopped piece or of the next two of its drawing, which may lean on it without falling.</summary>
    private bool blockedFrom(PlacedPiece stopped)
    {
        if (solidAhead(stopped)) return true;
        if (stopped.drawing < 0) return false;
        for (int i = 1; i <= 2; i++)
            if (piece(stopped.drawing, stopped.index + i) is { } next && solidAhead(next)) return true;
        return false;
    }

    /// <summary>True when something solid stands just ahead of where the piece stood, at its foot or its middle.</summary>
    private static bool solidAhead(PlacedPiece piece)
    {
        var found = DominoHitDetection.INTERACTABLES;
        var forward = Vector3.Normalize(new Vector3(piece.forward.X, 0f, piece.forward.Z));
        for (float ahead = 0.04f; ahead <= 0.121f; ahead += 0.04f)
        {
            var probe = new Vector3(piece.position.X, 0f, piece.position.Z) + forward * ahead;
            if (Physics.OverlapSphere(probe + new Vector3(0f, 0.03f, 0f), SolidProbeRadius, found, SolidMask) > 0) return true;
            if (Physics.OverlapSphere(probe + new Vector3(0f, StandingMiddle, 0f), SolidProbeRadius, found, SolidMask) > 0) return true;
        }
        return false;
    }

    /// <summary>True when the chain stalled at a sharp bend of its drawing: a turn across the three pieces before or after the stop, with pieces of the drawing still standing beyond it.</summary>
    /// <remarks>A slow chain, just set off or past a gate, can stall on a bend gentler than a running chain carries: the bend is still what stopped it.</remarks>
    private bool tightAfter(PlacedPiece stopped)
    {
        if (stopped.drawing < 0 || !_pieces.Exists(p => p.drawing == stopped.drawing && p.index > stopped.index && p.standing)) return false;
        return piece(stopped.drawing, stopped.index - 1) is { } before && piece(stopped.drawing, stopped.index + 1) is { } next
                && ChainCarry.TurnDegrees(before.forward, next.forward) > BlamedTurnDegrees
            || piece(stopped.drawing, stopped.index + 2) is { } after && ChainCarry.TurnDegrees(stopped.forward, after.forward) > BlamedTurnDegrees;
    }

    private PlacedPiece? piece(int drawing, int index)
    {
        foreach (var p in _pieces)
            if (p.drawing == drawing && p.index == index) return p;
        return null;
    }
}
