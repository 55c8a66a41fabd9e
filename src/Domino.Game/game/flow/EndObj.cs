/*
 * Keeps a per-world count of goals still to be reached and moves the game to CLEARED once it runs
 * out. A build calls initialize on a goal, which adds it to the count; a chain piece entering its
 * trigger, or a call to interact, takes it off once. The reached goal then sets off interactive
 * objects close to it, so neighbouring goals can fall in the same call, and a goal that finds the
 * count at zero starts the delayed clear.
 */
using System.Collections;
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;
using Domino.Engine.Rendering;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>A goal of the stage: once the chain has reached every goal, the stage is cleared 1.5 seconds later.</summary>
public sealed class EndObj : ObjectBase, IInteractable
{
    public const string FlagName = "Flag";
    public const string FxName = "Fx";
    public const string BurstsName = "Bursts";
    public const float ClearDelay = 1.5f;
    private const float PassOnRadius = 0.25f;
    private const int GoalLayerMask = 1 << 23;
    /// <summary>
    /// A layer index, compared directly with a layer, unlike the bit mask above.
    /// </summary>
    private const int PieceLayer = 8;

    private static readonly WorldLocal<int> _endObjCount = new();

    private Transform? _flagTransform;
    private SceneObject? _fx;
    private ParticleSystem[] _particleSystems = [];
    private bool _hasActivated;

    /// <summary>Goals of the current build not yet reached.</summary>
    public static int endObjCount
    {
        get => _endObjCount.Value;
        set => _endObjCount.Value = value;
    }

    public bool hasActivated => _hasActivated;

    protected override void Awake()
    {
        _flagTransform = transform.Find(FlagName);
        _fx = transform.Find(FxName)?.sceneObject;
        _particleSystems = transform.Find(BurstsName)?.sceneObject.GetComponentsInChildren<ParticleSystem>(true).ToArray() ?? [];
    }

    /// <summary>
    /// Only the flag is reset; the count stays as it is until initialize adds to it.
    /// </summary>
    protected override void OnDisable() => _hasActivated = false;

    public override void initialize()
    {
        // Adds one on each call and never starts from zero, so a second call without a reset of
        // the count would leave a goal that cannot be paid off.
        endObjCount++;
        _fx?.SetActive(true);
        _hasActivated = false;
        for (int i = 0; i < _particleSystems.Length; i++) _particleSystems[i].Stop(clear: true);
        if (_flagTransform == null) return;
        // A punch still running would go on turning the flag after the reset below.
        Tweens.Kill(_flagTransform);
        _flagTransform.rotation = Quaternion.Identity;
    }

    /// <summary>A piece of the running chain that touches the goal reaches it, wherever it comes to rest.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        // With no loader the comparison is null == true, which is false, so the touch is ignored.
        if (other.sceneObject.layer == PieceLayer && StageLoader.instance?.chainLaunched == true) interact();
    }

    public void interact()
    {
        if (_hasActivated) return;
        // Set before endReached, whose query can find this goal again or a neighbour that calls
        // back; the guard above then ends the recursion.
        _hasActivated = true;
        _fx?.SetActive(false);
        endObjCount--;
        endReached();
        burst();
        shakeFlag();
    }

    public void endReached()
    {
        InteractQuery.interactWithin(transform.position, PassOnRadius, GoalLayerMask);
        // Read after the query, so goals reached through it are already counted off: with two
        // close goals left, the count goes 2, 1, 0 before this test.
        if (endObjCount > 0) return;
        StopAllRoutines();
        StartRoutine(clearAfterDelay());
    }

    private static IEnumerator clearAfterDelay()
    {
        yield return new WaitSeconds(ClearDelay);
        GameManager.setGameState(GameManager.GAMESTATE.CLEARED);
    }

    private void burst()
    {
        var random = MaUtils.DominoHelper.random;
        // The upper bound is exclusive: 8 to 14 particles per system.
        for (int i = 0; i < _particleSystems.Length; i++) _particleSystems[i].Emit(random.Next(8, 15));
    }

    private void shakeFlag()
    {
        if (_flagTransform == null) return;
        var random = MaUtils.DominoHelper.random;
        float a = 0.5f + 0.5f * random.NextSingle();
        float b = 0.5f + 0.5f * random.NextSingle();
        // The factors lie from 0.5 up to 1, so the punch is 4 to 8 on x and on z, with none about
        // the vertical.
        _flagTransform.DoPunchRotation(new Vector3(a * 8f, 0f, b * 8f), 1f, 6, 1f).SetEase(Ease.InCubic);
    }
}
