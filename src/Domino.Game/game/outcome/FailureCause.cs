namespace Domino.Game;

/// <summary>The likely reason a chain stopped short of its goals.</summary>
public enum FailureCause
{
    /// <summary>The chain ran into something solid, or the line was cut short by it.</summary>
    Blocked,
    /// <summary>A bend tighter than the chain carries.</summary>
    TightBend,
    /// <summary>A gap wider than a falling domino bridges.</summary>
    WideGap,
    /// <summary>Every domino fell, but none of them near the goal.</summary>
    MissedFlag,
    /// <summary>Dominoes still stand close by, with nothing plain to blame.</summary>
    Stalled,
}
