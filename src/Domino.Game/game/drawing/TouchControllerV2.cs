using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Input;

namespace Domino.Game;

/// <summary>The flick-shot: put a finger down, pull back and let go to send the ball the other way, an arrow showing where and how hard.</summary>
/// <remarks>
/// Pull vectors are taken with screen y pointing up, so pulling towards the bottom of the screen sends the ball
/// away from the viewer: screen x maps to world x and screen y to world z. One shot per enable.
/// Without a ball the controller logs once and stays inert.
/// </remarks>
public sealed class TouchControllerV2 : Behaviour
{
    public const string BallName = "Ball";

    /// <summary>Squared scaled pixels of swipe below which a release fires nothing: about 38.7.</summary>
    public const float ShortSwipe = 1500f;

    /// <summary>The arrow's strength while the pull is still that short.</summary>
    public const float ShortPullStrength = 0.1f;

    private const float DegreesPerRadian = 57.29578f;
    private const float ArrowHeight = 0.005f;

    private static readonly WorldLocal<bool> _hasShot = new();

    public ShootIndicator? _shootIndicator;
    public ShootAtDirection? _shootAtDirection;

    /// <summary>Pull distance in screen pixels that gives full strength.</summary>
    public float _maxScreeenDeltaDistance = 500f;

    private Vector2 _startPos;
    private int _callbackRefCount;
    private bool _ready;

    /// <summary>Set once a shot has been fired; cleared when the controls are switched on again.</summary>
    public static bool hasShot
    {
        get => _hasShot.Value;
        set => _hasShot.Value = value;
    }

    /// <summary>Invoked at each shot.</summary>
    public Action? onShoot;

    /// <summary>True while the finger events are subscribed.</summary>
    public bool listening => _callbackRefCount > 0;

    protected override void Awake()
    {
        if (_shootAtDirection == null)
        {
            _shootAtDirection = SceneObject.Find(BallName)?.GetComponent<ShootAtDirection>();
            if (_shootAtDirection == null)
            {
                Log.Error($"TouchControllerV2: there is no scene object named \"{BallName}\" with a ShootAtDirection; the flick-shot stays off");
                return;
            }
        }
        _shootIndicator ??= _shootAtDirection.sceneObject.GetComponentInChildren<ShootIndicator>(includeInactive: true);
        if (_shootIndicator == null)
        {
            Log.Error($"TouchControllerV2: the ball '{_shootAtDirection.name}' has no ShootIndicator; the flick-shot stays off");
            return;
        }
        // Detached, the arrow no longer turns with the rolling ball.
        _shootIndicator.transform.SetParent(null);
        _ready = true;
    }

    protected override void OnEnable() => subscribe();

    protected override void OnDisable() => unsubscribe();

    private void subscribe()
    {
        if (!_ready || _callbackRefCount > 0) return;
        _callbackRefCount = 1;
        Log.Info("touch control ref count: " + _callbackRefCount);
        Fingers.onFingerDown += touchBegan;
        Fingers.onFingerUpdate += touchDown;
        Fingers.onFingerUp += touchEnded;
        hasShot = false;
    }

    private void unsubscribe()
    {
        if (!_ready) return;
        _callbackRefCount = Math.Max(_callbackRefCount - 1, 0);
        Log.Info("touch control ref count: " + _callbackRefCount);
        Fingers.onFingerDown -= touchBegan;
        Fingers.onFingerUpdate -= touchDown;
        Fingers.onFingerUp -= touchEnded;
    }

    private void touchBegan(Finger finger)
    {
        if (ignores(finger)) return;
        _startPos = finger.screenPosition;
        var ball = _shootAtDirection!;
        ball.stop();
        var at = ball.position;
        _shootIndicator!.appear(new Vector3(at.X, ArrowHeight, at.Z));
    }

    private void touchDown(Finger finger)
    {
        if (ignores(finger)) return;
        var delta = pull(finger);
        float strength = finger.swipeScaledDelta.LengthSquared() < ShortSwipe ? ShortPullStrength : strengthOf(delta);
        _shootIndicator!.point(MathF.Atan2(delta.X, delta.Y) * DegreesPerRadian, strength);
    }

    private void touchEnded(Finger finger)
    {
        _shootIndicator!.hide();
        if (ignores(finger)) return;
        if (finger.swipeScaledDelta.LengthSquared() < ShortSwipe) return;
        var delta = pull(finger);
        _shootAtDirection!.shoot(Vector2.Normalize(delta), strengthOf(delta));
        Log.Info("onshot");
        onShoot?.Invoke();
        unsubscribe();
        hasShot = true;
    }

    private static bool ignores(Finger finger) => finger.isOverGui || finger.startedOverGui;

    /// <summary>From where the finger is back to where it went down, with y up.</summary>
    private Vector2 pull(Finger finger) =>
        new(_startPos.X - finger.screenPosition.X, finger.screenPosition.Y - _startPos.Y);

    private float strengthOf(Vector2 delta) => Math.Clamp(delta.Length() / _maxScreeenDeltaDistance, 0f, 1f);
}
