using System.Numerics;

namespace Domino.Game.Daily;

/// <summary>A generated stage before it is proven: its objects, the points the chain must pass in order (the start, then each goal), and its drawing allowance.</summary>
public sealed record GeneratedLayout(StageLayout layout, EnvironmentKit kit, IReadOnlyList<Vector2> waypoints, int drawings)
{
    public StageSaver ToStage(string fileName) => new()
    {
        fileName = fileName,
        backgroundColor = kit.floor,
        environment = kit.environment,
        data = layout.objects.ToArray(),
        dragCount = drawings,
    };
}
