using System.Numerics;
using Domino.Engine.Audio;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Objects;

/// <summary>Stages with a crossing: a gate, a train on its track and the chain, built through the real game.</summary>
internal static class RailStage
{
    public const int Key = 7;

    /// <summary>Stored 2000: the train runs 2.5 s.</summary>
    public static readonly TrainParameters Run = new(1.4f, 0.6f, 2.5f, 2, Key);
    public static readonly Vector2 TrainAt = new(-1.2f, 0.6f);
    public static readonly Vector2 GateAt = new(0.4f, 0f);

    public static StageBuilder Gate(this StageBuilder stage, int key = Key, Vector2? at = null)
    {
        var p = at ?? GateAt;
        return stage.Add(OBJ_TYPE.CrossingGate, p.X, p.Y, parameters: key);
    }

    public static StageBuilder Train(this StageBuilder stage, TrainParameters run, Vector2? at = null)
    {
        var p = at ?? TrainAt;
        return stage.Add(OBJ_TYPE.Train0, p.X, p.Y, parameters: run.Encode());
    }

    /// <summary>A line of dominoes that runs north into the gate's post.</summary>
    public static StageBuilder ChainIntoGate(this StageBuilder stage) =>
        stage.DominoLine(new Vector2(GateAt.X, -0.8f), new Vector2(GateAt.X, -0.12f));

    public static OpenGate Arm(this GameHarness game) => game.Placed<CrossingGate>().arm!;

    public static AudioSource Engine(this Train train) => train.sceneObject.GetComponent<AudioSource>()!;
}
