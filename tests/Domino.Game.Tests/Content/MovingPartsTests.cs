/*
 * Places copies from the catalogue in a headless scene, steps it, and probes single points with a
 * small sphere to learn where the colliders are. Each test first checks that its point is
 * occupied, so finding it free later proves a move and not a badly aimed probe.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Physics;
using Domino.Game.Content;

namespace Domino.Game.Tests.Content;

/// <summary>Parts that move during a stage take their colliders with them.</summary>
public class MovingPartsTests
{
    private static readonly ObjectPrototype[] Catalogue = PrototypeCatalogue.All();
    private readonly Collider[] _found = new Collider[5];
    private readonly HeadlessHost _host = new();

    private SceneObject Place(OBJ_TYPE kind, Transform? parent = null, Vector3 at = default)
    {
        var obj = Catalogue[(int)kind].Copy();
        obj.transform.SetParent(parent, false);
        obj.transform.localPosition = at;
        obj.SetActive(true);
        return obj;
    }

    /// <summary>
    /// The layer number becomes a mask with one bit set, so colliders on other layers cannot answer
    /// for the part in question.
    /// </summary>
    private bool Occupied(Vector3 point, int layer) => Physics.OverlapSphere(point, 0.03f, _found, 1 << layer) > 0;

    [Fact]
    public void A_wagon_rides_along_with_its_engine()
    {
        var engine = Place(OBJ_TYPE.Train0);
        Place(OBJ_TYPE.Train1, engine.transform, new Vector3(-1.015f, 0f, 0f));
        _host.Step(2);
        var wagonMiddle = new Vector3(-1.015f, 0.15f, 0f);
        Assert.True(Occupied(wagonMiddle, 16));

        var body = engine.GetComponent<RigidBody>()!;
        // Forty steps of 0.02 take the engine to x = 0.8, which should carry the wagon's middle
        // from -1.015 to -0.215.
        for (int frame = 1; frame <= 40; frame++)
        {
            body.MovePosition(new Vector3(frame * 0.02f, 0f, 0f));
            _host.Step();
        }

        Assert.False(Occupied(wagonMiddle, 16), "the wagon stayed behind");
        Assert.True(Occupied(wagonMiddle + new Vector3(engine.transform.position.X, 0f, 0f), 16));
    }

    [Fact]
    public void A_lifted_gate_arm_takes_its_reacting_zone_up_with_it()
    {
        var gate = Place(OBJ_TYPE.CrossingGate);
        _host.Step(2);
        var underTheBar = new Vector3(-0.4f, 0.1f, 0.035f);
        Assert.True(Occupied(underTheBar, 27));

        // The arm rests at (0, 180, 0), so only its z angle changes, swinging it from level to
        // about upright.
        gate.transform.Find("Arm")!.localEulerAngles = new Vector3(0f, 180f, 91f);
        _host.Step(2);

        Assert.False(Occupied(underTheBar, 27));
    }
}
