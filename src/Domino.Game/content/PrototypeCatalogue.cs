using System.Numerics;
using Domino.Engine.Core;
using MaUtils;

namespace Domino.Game.Content;

/// <summary>One prototype per object kind, in kind order.</summary>
public static class PrototypeCatalogue
{
    public static ObjectPrototype[] All() =>
        Enum.GetValues<OBJ_TYPE>().Select(kind => new ObjectPrototype(kind, () => Build(kind))).ToArray();

    private static SceneObject Build(OBJ_TYPE kind)
    {
        var root = new SceneObject(kind.ToString(), active: false);
        ObjectBase behaviour = kind switch
        {
            OBJ_TYPE.START_POS => root.AddComponent<StartObj>(),
            OBJ_TYPE.GOAL_OBJ => root.AddComponent<EndObj>(),
            OBJ_TYPE.Train0 => root.AddComponent<Train>(),
            OBJ_TYPE.Train1 => root.AddComponent<TrainTail>(),
            OBJ_TYPE.CrossingGate => root.AddComponent<CrossingGate>(),
            _ when DominoHelper.isDomino(kind) => root.AddComponent<Domino>(),
            _ => root.AddComponent<StaticObject>(),
        };
        behaviour.type = kind;
        new ModelBuilder(root).Box("Body", "#c8b48a", new Vector3(0f, 0.1f, 0f), new Vector3(0.2f, 0.2f, 0.2f));
        return root;
    }
}
