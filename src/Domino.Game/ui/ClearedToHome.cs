namespace Domino.Game;

/// <summary>Back to the title of the stage just cleared; the same as replaying it.</summary>
public sealed class ClearedToHome : ClearedResetButton
{
}
