/*
 * Puts a turnstile into a test stage, runs the physics and then measures the transform of its
 * "HingeRoot" child. One test gives it a neighbour of nearly each object type, the other moves the
 * placed object and spins its body. Both wait for the stage before looking up the hinge, because
 * the lookup goes through the loader's placements.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;
using Domino.Game.Tests.Support;

namespace Domino.Game.Tests.Content;

/// <summary>A turnstile shares the floor with any other kind, overlapping or beside it, and keeps turning about its pole.</summary>
public class TurnstileTests
{
    private const float Overlapping = 0f;
    private const float Beside = 0.15f;

    /// <summary>
    /// Yields two cases per type, one on the turnstile's own spot and one 0.15 to its side, so a
    /// newly added enum value is covered without editing this list.
    /// </summary>
    public static TheoryData<OBJ_TYPE, float> Neighbours()
    {
        var cases = new TheoryData<OBJ_TYPE, float>();
        foreach (var kind in Enum.GetValues<OBJ_TYPE>())
        {
            // Wagons come only with their train.
            if (kind == OBJ_TYPE.Train1) continue;
            cases.Add(kind, Overlapping);
            cases.Add(kind, Beside);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void A_turnstile_next_to_any_kind_stays_on_its_pole(OBJ_TYPE neighbour, float apart)
    {
        var parameters = new int[StageObjectData.RequiredParameterCount(neighbour)];
        var stage = StageBuilder.Basic().Add(OBJ_TYPE.Rot0, 0f, 0f).Add(neighbour, apart, 0f, parameters: parameters);
        using var game = new GameHarness(stages: [stage.Text("turnstile.json")]);
        game.WaitForStage();
        game.RunSeconds(1f);

        game.ThrowIfFailed();
        Assert.DoesNotContain(game.Logs, line => line.StartsWith("Error"));
        var hinge = TurnstileHinge(game);
        Assert.True(Vector3.Distance(hinge.position, Vector3.Zero) < 0.02f, $"the pole moved to {hinge.position}");
        // The hinge's local X axis runs along the pole. A dot product above 0.99 with world up
        // allows a tilt of about 8 degrees.
        Assert.True(Vector3.Dot(hinge.TransformDirection(Vector3.UnitX), Vector3.UnitY) > 0.99f, "the pole tipped over");
    }

    [Fact]
    public void A_turnstile_placed_again_turns_about_its_new_spot()
    {
        var stage = StageBuilder.Basic().Add(OBJ_TYPE.Rot0, 0.4f, 0.2f);
        using var game = new GameHarness(stages: [stage.Text("turnstile.json")]);
        game.WaitForStage();
        var hinge = TurnstileHinge(game);
        // The parent is moved, not the hinge, and one step passes before the spin is given to the
        // body.
        hinge.parent!.position = new Vector3(-0.5f, 0f, 0.6f);
        game.Step();
        hinge.sceneObject.GetComponent<RigidBody>()!.angularVelocity = new Vector3(0f, 6f, 0f);
        game.RunSeconds(0.5f);

        Assert.True(Vector3.Distance(hinge.position, new Vector3(-0.5f, 0f, 0.6f)) < 0.02f, $"the pole is at {hinge.position}");
        Assert.True(Vector3.Dot(hinge.TransformDirection(Vector3.UnitX), Vector3.UnitY) > 0.99f, "the pole tipped over");
        // Local Y lies across the pole, so it swings as the arms turn. The absolute value makes a
        // half turn count as unturned too.
        Assert.True(MathF.Abs(Vector3.Dot(hinge.TransformDirection(Vector3.UnitY), Vector3.UnitZ)) < 0.99f, "the arms never turned");
    }

    private static Transform TurnstileHinge(GameHarness game)
    {
        var turnstile = game.Loader.placement.placements.First(p => p!.type == OBJ_TYPE.Rot0)!;
        return turnstile.transform.Find("HingeRoot")!;
    }
}
