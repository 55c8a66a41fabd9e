namespace Domino.Engine.Tweens;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start and play again.</summary>
    Restart,

    /// <summary>Play backwards, then forwards again, and so on.</summary>
    Yoyo,

    /// <summary>Carry on from where the last loop ended, adding the same change again.</summary>
    Incremental,
}
