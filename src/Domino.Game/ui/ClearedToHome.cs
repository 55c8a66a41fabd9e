namespace Domino.Game;

/// <summary>Back to the title of the stage just cleared; the same as replaying it.</summary>
public sealed class ClearedToHome : ClearedResetButton
{
    /// <summary>Home from the daily stage is the title of the player's shipped stage.</summary>
    public override void onClick()
    {
        StageLoader.instance?.leaveDaily();
        base.onClick();
    }
}
