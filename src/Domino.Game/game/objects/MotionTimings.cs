using Domino.Engine.Core;

namespace Domino.Game;

/// <summary>The check every timed obstacle makes before it moves: a move needs a time, a pause may be none.</summary>
public static class MotionTimings
{
    /// <summary>True when the move takes a positive time and the pauses are not negative; otherwise warns that <paramref name="who"/> stays still.</summary>
    public static bool canMove(string who, float moveSeconds, float pauseSeconds)
    {
        if (moveSeconds > 0f && float.IsFinite(moveSeconds) && pauseSeconds >= 0f && float.IsFinite(pauseSeconds)) return true;
        Log.Warning($"{who} cannot move {moveSeconds} s with pauses of {pauseSeconds} s: it stays where it is");
        return false;
    }
}
