/*
 * Encodes each placed object as its type, position, rotation and a number array whose layout
 * depends on the kind; StageRecordBuilder turns such entries back into objects.
 */
using Domino.Engine.Core;

namespace Domino.Game.Editor;

/// <summary>Turns placed objects into the entries of a stage file, in their order; wagons are left out, their train stands for them.</summary>
public static class StageRecordWriter
{
    public static StageObjectData[] encode(IReadOnlyList<ObjectBase> placed)
    {
        var entries = new List<StageObjectData>(placed.Count);
        for (int i = 0; i < placed.Count; i++)
        {
            var obj = placed[i];
            // The train's entry carries numberOfTails, from which StageRecordBuilder makes the
            // wagons again; an entry's index can therefore be lower than its object's index in
            // placed.
            if (obj.type == OBJ_TYPE.Train1) continue;
            entries.Add(new StageObjectData(obj.type, obj.transform.position, obj.transform.rotation, parameters(obj)));
        }
        return entries.ToArray();
    }

    private static int[] parameters(ObjectBase obj)
    {
        switch (obj)
        {
            case Train train:
                // An id of -1 is only logged: the entry is still written, with -1 in it.
                if (train.gateID == -1) Log.Error("GATE ID IS NOT SET ON TRAIN!");
                return new TrainParameters(train.destination.X, train.destination.Z, train.duration, train.numberOfTails, train.gateID).Encode();
            case CrossingGate gate:
                if (gate.gateID == -1) Log.Error("GATE ID IS NOT SET!");
                return [gate.gateID];
            default:
                return [];
        }
    }
}
