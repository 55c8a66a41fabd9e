/*
 * Runs rows of dominoes to check that a push travels through the whole chain, that the outcome
 * does not depend on threading, and that fallen pieces go to rest while the front moves on. Each
 * test builds a floor and a chain, lets it stand for a moment, pushes the first piece and then
 * runs on.
 */
using System.Numerics;
using Domino.Engine.Physics;

namespace Domino.Engine.Tests.Physics;

public class ChainTests
{
    [Theory]
    [InlineData(30, 0.067f, 0f)]
    [InlineData(30, 0.05f, 0f)]
    [InlineData(30, 0.09f, 0f)]
    [InlineData(40, 0.067f, 0.04f)]
    [InlineData(40, 0.067f, -0.06f)]
    public void A_pushed_chain_knocks_over_every_piece(int count, float spacing, float turnPerPiece)
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var pieces = scene.Chain(count, spacing, turnPerPiece);
        // With the pieces asleep, the fall itself has to wake the next one as it travels.
        pieces.ForEach(p => p.Sleep());
        scene.Run(0.2f);

        PhysicsScene.Push(pieces[0]);
        // The time grows with the chain: 30 pieces get 30 * 0.1 + 1 = 4 seconds.
        scene.Run(count * 0.1f + 1f);

        // FindIndex gives -1 when no piece stands, otherwise the first one the fall did not reach.
        int standing = pieces.FindIndex(p => !PhysicsScene.Fallen(p));
        Assert.True(standing < 0, $"piece {standing} of {count} still stands");
    }

    [Fact]
    public void Two_runs_of_the_same_scene_end_bit_identical_on_any_number_of_threads()
    {
        static List<(Vector3, Quaternion)> Run(bool multithreaded = true)
        {
            var scene = new PhysicsScene();
            scene.physics.multithreaded = multithreaded;
            scene.Floor();
            var pieces = scene.Chain(30, turnPerPiece: 0.02f);
            scene.Run(0.2f);
            PhysicsScene.Push(pieces[0]);
            scene.Run(2f);
            return pieces.Select(p => (p.position, p.rotation)).ToList();
        }

        var first = Run();
        var second = Run();
        var oneThread = Run(multithreaded: false);

        Assert.Equal(first, second);
        Assert.Equal(first, oneThread);
        // Runs in which nothing moved would be equal too, so one piece must have tilted by more
        // than 60 degrees.
        Assert.Contains(first, pose => Vector3.Transform(Vector3.UnitY, pose.Item2).Y < 0.5f);
    }

    [Fact]
    public void Settled_pieces_rest_while_the_front_runs_on_and_wake_when_something_falls_on_them()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var pieces = scene.Chain(100);
        scene.Run(0.2f);
        PhysicsScene.Push(pieces[0]);
        scene.Run(3f);
        Assert.True(PhysicsScene.Fallen(pieces[20]));
        Assert.False(PhysicsScene.Fallen(pieces[^1]));
        Assert.True(scene.physics.awakeBodyCount < 30, $"{scene.physics.awakeBodyCount} awake");
        var restingPiece = pieces[2];
        Assert.True(restingPiece.IsSleeping());

        var dropped = scene.Box(restingPiece.position + new Vector3(0f, 0.3f, 0f), new Vector3(0.1f));
        var before = restingPiece.position;
        scene.Run(0.5f);

        Assert.NotEqual(before, restingPiece.position);
        Assert.True(dropped.position.Y < 0.2f);
    }
}
