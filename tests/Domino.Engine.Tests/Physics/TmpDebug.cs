/*
 * Prints the state of the first two of three chained dominoes for eight steps after the first one
 * is set moving. It asserts nothing, so only an exception can fail it.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;
using Xunit.Abstractions;
namespace Domino.Engine.Tests.Physics;
public class TmpDebug(ITestOutputHelper o)
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Dbg(bool sleep, bool atPoint)
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var pieces = scene.Chain(3);
        if (sleep) pieces.ForEach(p => p.Sleep());
        scene.Run(0.2f);
        // The push acts above the centre and so also tips the piece, while setting the velocity
        // moves it without spin.
        if (atPoint) PhysicsScene.Push(pieces[0]);
        else pieces[0].velocity = new Vector3(0, 0, 2);
        for (int i = 0; i < 8; i++)
        {
            scene.host.Step();
            o.WriteLine($"t={i*0.02f:F2} " + string.Join(" | ", pieces.Take(2).Select(p => $"z={p.position.Z:F3} y={p.position.Y:F3} act={p.body!.body.IsActive} mt={p.body.body.MotionType} sh={p.body.shapes.Count} bb={p.body.shapes[0].WorldBoundingBox.Min.Z:F3}..{p.body.shapes[0].WorldBoundingBox.Max.Z:F3}")));
        }
    }
}
