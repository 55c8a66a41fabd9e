using System.Diagnostics;
using System.Numerics;
using Domino.Game;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Domino.Bench;

/// <summary>The bench's chain stepped by Jitter2 alone: the same pieces, spacing, scale, step and push, resting pieces made static.</summary>
/// <remarks>
/// What a program that does nothing but the chain would pay: one substep, the library's own solver
/// settings, no callbacks. A piece still for half a second while its island stays awake is made
/// static, as the game's physics does; nothing behind the front ever needs to wake again.
/// With the game's solver, the same program steps as the game's physics does: two substeps, and
/// continuous collision for a step in which a piece would move more than its thickness; what is
/// left between it and the game is the game's own work.
/// </remarks>
public sealed class BareChain
{
    private const float Scale = 5f;
    private const float Dt = 0.02f;
    private const float Still2 = 0.316f * 0.316f;
    private const float RestAfter = 0.5f;
    private static readonly Vector3 Size = new(0.1f, 0.2f, 0.025f);

    private const float Thinnest = 0.025f * Scale;
    private static readonly float Reach = Size.Length() / 2f * Scale;

    private readonly World _world = new() { SolveMode = SolveMode.Deterministic, Gravity = new JVector(0f, -9.81f * Scale, 0f) };
    private readonly List<RigidBody> _pieces = new();
    private readonly List<RigidBody> _toRest = new();
    private readonly float[] _still;
    private readonly bool _gameSolver;

    /// <param name="gameSolver">step with the game's substeps and continuous collision instead of the library's defaults</param>
    public BareChain(IReadOnlyList<PathPoint> path, bool gameSolver = false)
    {
        _gameSolver = gameSolver;
        if (gameSolver) _world.SubstepCount = 2;
        _still = new float[path.Count];
        var floor = _world.CreateRigidBody();
        floor.AddShape(new BoxShape(400f * Scale, 1f * Scale, 400f * Scale));
        floor.Position = new JVector(0f, -0.5f * Scale, 0f);
        floor.MotionType = MotionType.Static;
        for (int i = 0; i < path.Count; i++)
        {
            var body = _world.CreateRigidBody();
            body.AddShape(new BoxShape(Size.X * Scale, Size.Y * Scale, Size.Z * Scale));
            var at = path[i].position + new Vector3(0f, Size.Y / 2f, 0f);
            body.Position = new JVector(at.X * Scale, at.Y * Scale, at.Z * Scale);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, path[i].yaw * MathF.PI / 180f);
            body.Orientation = new JQuaternion(turn.X, turn.Y, turn.Z, turn.W);
            body.Friction = 0.5f;
            body.Restitution = 0f;
            body.Tag = i;
            body.SetActivationState(false);
            _pieces.Add(body);
        }
    }

    public int fallen => _pieces.Count(Tipped);

    /// <summary>Pushes the first piece along its face as the game's launch does, then steps until the last has tipped and a second after.</summary>
    public StepTimes Run(bool multithreaded, float maxSeconds)
    {
        var first = _pieces[0];
        var forward = JVector.Transform(JVector.UnitZ, first.Orientation);
        var at = first.Position + new JVector(0f, StageLoader.PushHeight * Scale, 0f);
        first.ApplyImpulse(forward * (StageLoader.PushSpeed * Scale * first.Mass), at, true);
        var times = new StepTimes();
        int steps = (int)(maxSeconds / Dt), after = VersusBench.StepsAfterLastFall;
        for (int i = 0; i < steps && after > 0; i++)
        {
            if (Tipped(_pieces[^1])) after--;
            long start = Stopwatch.GetTimestamp();
            if (_gameSolver) GuardAgainstTunnelling();
            _world.Step(Dt, multithreaded);
            Settle();
            times.Add(start);
        }
        return times;
    }

    private static bool Tipped(RigidBody piece) => JVector.Transform(JVector.UnitY, piece.Orientation).Y < 0.7f;

    private void GuardAgainstTunnelling()
    {
        foreach (var body in _world.RigidBodies.Active)
        {
            bool fast = (body.Velocity.Length() + body.AngularVelocity.Length() * Reach) * Dt > Thinnest;
            if (body.EnableCcd != fast) body.EnableCcd = fast;
        }
    }

    private void Settle()
    {
        _toRest.Clear();
        foreach (var body in _world.RigidBodies.Active)
        {
            if (body.MotionType != MotionType.Dynamic || body.Tag is not int i) continue;
            bool still = body.Velocity.LengthSquared() < Still2 && body.AngularVelocity.LengthSquared() < Still2;
            _still[i] = still ? _still[i] + Dt : 0f;
            if (_still[i] >= RestAfter && body.Island.Bodies.Count > 1) _toRest.Add(body);
        }
        foreach (var body in _toRest) body.MotionType = MotionType.Static;
    }
}
