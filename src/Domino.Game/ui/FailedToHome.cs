namespace Domino.Game;

/// <summary>Back to the title from a failed run: behind the fade the stage is built afresh and the camera put back.</summary>
public sealed class FailedToHome : ClearedResetButton
{
}
