using System.Diagnostics;
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;
using Domino.Game;
using Domino.Game.Content;
using R3;
using Piece = Domino.Game.Domino;

namespace Domino.Bench;

/// <summary>The bench's chain in the real game: its domino pieces, fall detectors armed, on a floor of the game's layer that holds 2,000.</summary>
/// <remarks>
/// The pieces are copies of the game's own domino, set up as a stage build sets them up, beside the
/// diorama: a stage file holds at most 600 objects. Each frame lasts one physics step, so a frame's
/// time is what the game pays for a step: the physics with its callbacks and the game's behaviours.
/// </remarks>
public sealed class GameChain : IDisposable
{
    private readonly BenchGame _game = new(frameDelta: Clock.FixedDeltaTime);
    private readonly List<Piece> _pieces = new();
    private int _falls;

    public GameChain(IReadOnlyList<PathPoint> path, Vector3 offset)
    {
        var floor = new SceneObject("Bench Floor") { layer = DominoHitDetection.FloorLayer };
        floor.transform.position = offset + new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);
        var prototype = PrototypeCatalogue.All().First(p => p.type == OBJ_TYPE.RedDomino);
        for (int i = 0; i < path.Count; i++)
        {
            var obj = prototype.Copy();
            obj.transform.SetPositionAndRotation(offset + path[i].position + new Vector3(0f, 0.1f, 0f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, path[i].yaw * MathF.PI / 180f));
            obj.SetActive(true);
            var piece = obj.GetComponent<Piece>()!;
            piece.initialize();
            piece.lateCollider();
            _pieces.Add(piece);
        }
        _game.Host.Step(60);
    }

    public int falls => _falls;

    public int tipped => _pieces.Count(Tipped);

    public StepTimes Run(bool multithreaded, float maxSeconds)
    {
        _game.Host.World.Physics.multithreaded = multithreaded;
        using var watch = _game.Loader.onFall.Subscribe(_ => _falls++);
        // As the game's launch does: nothing is drawn once the chain runs.
        foreach (var piece in _pieces) piece.dropFootMarker();
        var first = _pieces[0];
        first.body!.WakeUp();
        first.body.AddForceAtPosition(first.transform.forward * StageLoader.PushSpeed,
            first.body.position + new Vector3(0f, StageLoader.PushHeight, 0f), ForceMode.VelocityChange);
        var times = new StepTimes();
        int steps = (int)(maxSeconds / Clock.FixedDeltaTime), after = VersusBench.StepsAfterLastFall;
        for (int i = 0; i < steps && after > 0; i++)
        {
            if (Tipped(_pieces[^1])) after--;
            long start = Stopwatch.GetTimestamp();
            _game.Host.Step();
            times.Add(start);
        }
        _game.ThrowIfFailed();
        return times;
    }

    private static bool Tipped(Piece piece) => piece.transform.up.Y < 0.7f;

    public void Dispose() => _game.Dispose();
}
