namespace Domino.Game;

/// <summary>The one parsed stage waiting to be built, reused from stage to stage.</summary>
public sealed class PreloadData
{
    /// <summary>Index of the held stage, -1 when the buffer holds none.</summary>
    public int stageNum = -1;
    public readonly StageSaver stageData = new();

    public void reset() => stageNum = -1;
}
