using System.Collections;
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Physics;
using Domino.Engine.Tweens;
using MaUtils;
using R3;

namespace Domino.Game;

/// <summary>Dominoes on drawn paths, taking a drawing back, and the launch of the chain.</summary>
public sealed partial class StageLoader
{
    public const float PopStagger = 0.025f;
    public const float LaunchDelay = 1.15f;
    /// <summary>The launch push: a velocity change at the top edge of the first piece, enough to topple it without flinging it down the line.</summary>
    public const float PushSpeed = 0.4f;
    public const float PushHeight = 0.09f;
    public const float StandingHeight = 0.1f;
    private const float RiseFrom = -0.5f;
    private const float BlockRadiusSpots = 0.015f;
    private const float BlockRadiusProps = 0.02f;
    private const int SpotMask = 1 << 30;
    private const int PropMask = 1 << 16;

    private Routine? _delayedInvoke;

    /// <summary>True while the launch of the chain is waiting for the last dominoes to rise.</summary>
    public bool launchPending => _delayedInvoke is { isRunning: true };

    /// <summary>True once the chain of the current build has been set off.</summary>
    public bool chainLaunched { get; private set; }

    /// <summary>Calls off a launch that is still waiting.</summary>
    public void cancelLaunch()
    {
        StopRoutine(_delayedInvoke);
        _delayedInvoke = null;
    }

    public void setupDragDominos(List<Vector3> points)
    {
        onDrawing.OnNext(points);
        int key = DragPointsRecorder.CURRENT_DRAG_COUNT;
        var assets = StageAssetManagement.instance!;
        _stagePlacement.fileDrawing(key);
        float length = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            var point = points[i];
            if (isBlocked(point)) break;
            if (assets.getProp(DominoHelper.getRandomDomino()) is not Domino domino) break;
            if (i > 0) length += Vector3.Distance(points[i - 1], point);
            popUp(domino, point, i);
            var from = i == 0 ? point : points[i - 1];
            var to = i == 0 ? points[Math.Min(1, points.Count - 1)] : point;
            var facing = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
            if (facing.LengthSquared() > 1e-12f) domino.transform.rotation = Transform.LookRotation(facing, Vector3.UnitY);
            domino.transform.SetParent(transform);
            _stagePlacement.addDomino(key, domino);
        }
        _stagePlacement.measureDrawing(key, length);
        if (DragPointsRecorder.CURRENT_DRAG_COUNT <= 0)
        {
            cancelLaunch();
            _delayedInvoke = StartRoutine(delayedInvoke(points.Count * PopStagger + LaunchDelay));
        }
    }

    public bool undoDrag(int index)
    {
        if (!_stagePlacement.removePlacedDomino(index)) return false;
        onUndo.OnNext(Unit.Default);
        return true;
    }

    public IEnumerator delayedInvoke(float duration)
    {
        yield return new WaitSeconds(duration);
        chainLaunched = true;
        _stagePlacement.invokeStartPos();
        _stagePlacement.enableDominos();
        _stagePlacement.dropFootMarkers();
        push(_stagePlacement.getFirstDomino());
        _winningCondition?.startCountdown();
    }

    /// <summary>Sets off a stage whose dominoes came with its file: the first of them is pushed at once.</summary>
    public void launchPlacedChain()
    {
        chainLaunched = true;
        _stagePlacement.invokeStartPos();
        _stagePlacement.dropFootMarkers();
        push(_stagePlacement.placements.OfType<Domino>().FirstOrDefault());
        _winningCondition?.startCountdown();
    }

    private static void push(Domino? domino)
    {
        var body = domino?.body;
        if (body == null) return;
        body.WakeUp();
        body.AddForceAtPosition(domino!.transform.forward * PushSpeed, body.position + new Vector3(0f, PushHeight, 0f), ForceMode.VelocityChange);
    }

    /// <summary>True where no domino may stand: near a standing domino's foot, or near a solid prop at the floor or at a standing piece's middle.</summary>
    /// <remarks>The second height finds what is solid only above the floor, such as a turnstile's arms or a waiting train, and the full girth of a rounded trunk.</remarks>
    public static bool isBlocked(Vector3 point)
    {
        var found = DominoHitDetection.INTERACTABLES;
        return Physics.OverlapSphere(point, BlockRadiusSpots, found, SpotMask, QueryTriggerInteraction.Collide) > 0
            || Physics.OverlapSphere(point, BlockRadiusProps, found, PropMask) > 0
            || Physics.OverlapSphere(point + new Vector3(0f, StandingHeight, 0f), BlockRadiusProps, found, PropMask) > 0;
    }

    private static void popUp(Domino domino, Vector3 point, int order)
    {
        var t = domino.transform;
        t.localScale = Vector3.Zero;
        t.position = new Vector3(point.X, RiseFrom, point.Z);
        float delay = order * PopStagger;
        t.DoMoveY(StandingHeight, 0.7f).SetEase(Ease.OutBack).SetDelay(delay);
        t.DoScale(1.2f, 0.4f).SetEase(Ease.OutBack).SetDelay(delay).OnComplete(() =>
        {
            GameSounds.play(GameSounds.Pop);
            t.DoScale(1f, 0.25f).SetEase(Ease.OutBack).OnComplete(domino.initialize);
        });
    }
}
