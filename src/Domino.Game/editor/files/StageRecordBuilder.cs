using Domino.Engine.Core;

namespace Domino.Game.Editor;

/// <summary>Makes the editable objects of a stage file's entries: placed as stored, with their markers, trains with their wagons and links.</summary>
/// <remarks>Loaded objects are not initialised, except the wagons; play mode does that.</remarks>
public sealed class StageRecordBuilder
{
    private readonly Func<OBJ_TYPE, ObjectBase?> _make;
    private readonly TrainLinker _linker;

    /// <param name="make">a new object of a kind under the placement root, or null when the editor has no prototype of it</param>
    public StageRecordBuilder(Func<OBJ_TYPE, ObjectBase?> make, TrainLinker linker)
    {
        _make = make;
        _linker = linker;
    }

    /// <summary>The entry's object; null, with a warning, for a kind the editor cannot make.</summary>
    public ObjectBase? place(StageObjectData entry)
    {
        var obj = _make(entry.type);
        if (obj == null)
        {
            Log.Warning($"The editor has no {entry.type} to place; that entry is left out");
            return null;
        }
        obj.transform.SetPositionAndRotation(entry.position.ToVector3(), entry.rotation.ToRotation());
        SelectionMarkers.add(obj);
        switch (obj)
        {
            case Train train:
                setUp(train, entry.Train());
                break;
            case CrossingGate gate:
                gate.gateID = entry.GateKey();
                _linker.match(gate.gateID, gate);
                break;
        }
        return obj;
    }

    private void setUp(Train train, TrainParameters settings)
    {
        train.destination = settings.Destination(train.transform.position.Y);
        train.duration = settings.duration;
        train.numberOfTails = settings.numberOfTails;
        for (int i = 0; i < settings.numberOfTails; i++)
        {
            if (_make(OBJ_TYPE.Train1) is not { } wagon) break;
            TrainWagons.couple(train, wagon, i);
            wagon.initialize();
        }
        train.gateID = settings.gateID;
        _linker.match(train.gateID, train);
    }
}
