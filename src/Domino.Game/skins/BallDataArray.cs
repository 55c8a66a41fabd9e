namespace Domino.Game;

/// <summary>The skins file's root record: every skin in catalogue order.</summary>
public sealed class BallDataArray
{
    public BallData[] ballArray = [];
}
