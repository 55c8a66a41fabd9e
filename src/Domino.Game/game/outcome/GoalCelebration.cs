using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>Makes reaching a goal read from afar: each reached flag springs up, and the last one reached brings a cheer and a short camera move toward it.</summary>
public sealed class GoalCelebration : Behaviour
{
    public static readonly Vector3 FlagSpring = new(0.3f, 0.45f, 0.3f);
    public const float FlagSpringSeconds = 0.9f;
    public const float CameraShare = 0.6f;
    public const float CameraCloser = 0.15f;
    public const float CameraSeconds = 1.2f;

    private readonly HashSet<EndObj> _reached = new();
    private readonly CameraNudge _nudge = new();

    /// <summary>The goal reached last in the current build, once every goal is reached.</summary>
    public EndObj? lastGoal { get; private set; }

    protected override void Start() => sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(onState));

    private void onState(GameManager.GAMESTATE state)
    {
        if (state != GameManager.GAMESTATE.TITLE) return;
        _reached.Clear();
        lastGoal = null;
        _nudge.back();
    }

    protected override void Update()
    {
        var loader = StageLoader.instance;
        if (loader == null || !loader.chainLaunched || lastGoal != null) return;
        var placements = loader.placement.placements;
        for (int i = 0; i < placements.Count; i++)
            if (placements[i] is EndObj { hasActivated: true } goal && _reached.Add(goal)) onReached(goal);
    }

    private void onReached(EndObj goal)
    {
        if (goal.transform.Find(EndObj.FlagName) is { } flag)
        {
            flag.localScale = Vector3.One;
            flag.DoPunchScale(FlagSpring, FlagSpringSeconds, 5, 0.6f);
        }
        if (EndObj.endObjCount > 0) return;
        lastGoal = goal;
        GameSounds.play(GameSounds.Gratz);
        _nudge.toward(goal.transform.position, CameraShare, CameraCloser, CameraSeconds);
    }
}
