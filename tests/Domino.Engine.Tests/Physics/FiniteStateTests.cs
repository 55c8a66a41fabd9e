/*
 * Checks that a body given a NaN or infinite state is disabled with a single logged error while
 * its neighbours go on, and that a hinged body keeps to its pin and axis. The constructor points
 * the log sink at a list, and both tests read their errors from there.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;

namespace Domino.Engine.Tests.Physics;

/// <summary>A body whose state stops being finite leaves the simulation; the rest of the world steps on.</summary>
public class FiniteStateTests
{
    private readonly PhysicsScene _scene = new();
    private readonly List<string> _errors = new();

    /// <summary>
    /// The test framework makes a new instance for each case, so the sink is pointed at an empty
    /// list each time.
    /// </summary>
    public FiniteStateTests() => Log.Sink = (level, line) => { if (level == LogLevel.Error) _errors.Add(line); };

    public static TheoryData<string> Poisons() => ["velocity", "angular velocity", "position"];

    [Theory]
    [MemberData(nameof(Poisons))]
    public void A_body_gone_to_NaN_is_taken_out_with_one_error_line(string poisoned)
    {
        _scene.Floor();
        var bad = _scene.Box(new Vector3(0f, 0.1f, 0f), new Vector3(0.2f, 0.2f, 0.2f), "Bad");
        var capsuleObj = new SceneObject("Post");
        capsuleObj.transform.position = new Vector3(0.15f, 0.15f, 0f);
        capsuleObj.AddComponent<CapsuleCollider>().height = 0.3f;
        var faller = _scene.Box(new Vector3(1f, 0.5f, 0f), new Vector3(0.2f, 0.2f, 0.2f), "Faller");
        _scene.Run(0.1f);

        switch (poisoned)
        {
            case "velocity": bad.velocity = new Vector3(float.NaN, 0f, 0f); break;
            case "angular velocity": bad.angularVelocity = new Vector3(0f, float.PositiveInfinity, 0f); break;
            default: bad.position = new Vector3(float.NaN, 0f, 0f); break;
        }
        _scene.Run(1f);

        // The world steps for a whole second after the poisoning, so an error repeated per step
        // would show up here.
        Assert.Single(_errors);
        Assert.Contains("'Bad'", _errors[0]);
        Assert.False(bad.enabled);
        // The faller starts at 0.5 and rests at 0.1, half its height. Being below 0.15 shows that
        // it kept falling after the bad body was gone.
        Assert.True(faller.position.Y < 0.15f, "the rest of the world stopped");
    }

    [Fact]
    public void A_hinged_body_turns_about_its_axis_and_stays_on_its_pin()
    {
        _scene.Floor();
        var gate = _scene.Box(new Vector3(0.5f, 0.15f, 0f), new Vector3(0.3f, 0.2f, 0.02f), "Gate");
        gate.useGravity = false;
        gate.sceneObject.AddComponent<HingeJoint>().axis = Vector3.UnitY;
        _scene.Run(0.1f);
        var pin = gate.position;

        gate.velocity = new Vector3(1f, 1f, 0f);
        // The hinge has to take away the linear velocity and the spin about x, and leave the spin
        // about y.
        gate.angularVelocity = new Vector3(2f, 6f, 0f);
        _scene.Run(0.5f);

        Assert.True(Vector3.Distance(pin, gate.position) < 0.01f, $"it left its pin for {gate.position}");
        Assert.True(Vector3.Transform(Vector3.UnitY, gate.rotation).Y > 0.99f, "it tipped off its axis");
        // An X below 0.95 means a turn of more than about 18 degrees, while the check above allows
        // a tilt of about 8.
        Assert.True(Vector3.Transform(Vector3.UnitX, gate.rotation).X < 0.95f, "it never turned");
        Assert.Empty(_errors);
    }
}
