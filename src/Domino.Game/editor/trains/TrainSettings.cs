namespace Domino.Game.Editor;

/// <summary>What a stamped copy of a train takes over from its original.</summary>
public static class TrainSettings
{
    /// <summary>Destination, run time and wagon count; not the link key, which belongs to one train only.</summary>
    public static void copy(ObjectBase from, ObjectBase to)
    {
        if (from is not Train original || to is not Train copy) return;
        copy.destination = original.destination;
        copy.duration = original.duration;
        copy.numberOfTails = original.numberOfTails;
    }
}
