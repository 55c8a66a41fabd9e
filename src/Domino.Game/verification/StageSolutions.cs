namespace Domino.Game;

/// <summary>The reference solutions embedded in the game beside the stages, one per stage file, under "solutions/" and the stage's file name.</summary>
public static class StageSolutions
{
    public const string Prefix = "solutions/";

    /// <summary>The solution of the named stage; null when there is none. Throws <see cref="FormatException"/> for an unreadable one.</summary>
    public static StageSolution? Find(string stageName)
    {
        var assembly = typeof(StageSolutions).Assembly;
        string resource = Prefix + stageName;
        if (assembly.GetManifestResourceInfo(resource) == null) return null;
        return StageSolution.Parse(stageName, StageTexts.ReadText(assembly, resource));
    }
}
