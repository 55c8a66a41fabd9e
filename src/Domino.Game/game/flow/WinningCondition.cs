/*
 * Runs a per-world countdown that fails the stage when no domino has fallen for too long. Start
 * subscribes to falls and game state changes; startCountdown then launches a routine that
 * subtracts frame time until zero and sets the FAILED state. Falls top the countdown up, and the
 * TITLE, CLEARED and FAILED states stop it through reset.
 */
using System.Collections;
using System.Numerics;
using Domino.Engine.Core;
using R3;

namespace Domino.Game;

/// <summary>The fail countdown: refilled by every fall, it fails the stage when the chain stalls.</summary>
public sealed class WinningCondition : Behaviour
{
    public const float FAIL_THRESHOLD = 2.2f;

    /// <summary>Seconds the chain has for its first fall after the launch.</summary>
    public const float FirstFallAllowance = 3.52f;

    private static readonly WorldLocal<float> _failCountdown = new(() => FAIL_THRESHOLD);

    private bool _isPlaying;
    private Routine? _countdown;

    /// <summary>Seconds left before the stage counts as failed.</summary>
    public static float FAIL_COUNTDOWN
    {
        get => _failCountdown.Value;
        set => _failCountdown.Value = value;
    }

    public bool isPlaying => _isPlaying;

    protected override void Start()
    {
        sceneObject.DisposeOnDestroy(StageLoader.instance!.onFall.Subscribe(onDominoFall));
        sceneObject.DisposeOnDestroy(GameManager.onGameStateChange(onStateChange));
    }

    public void startCountdown()
    {
        FAIL_COUNTDOWN = FirstFallAllowance;
        _isPlaying = true;
        // A restart must end the running routine first, or both would subtract frame time and the
        // countdown would drain twice as fast.
        StopRoutine(_countdown);
        _countdown = StartRoutine(countDown());
    }

    public void onDominoFall(Vector3 position)
    {
        // Raises the value but does not lower it: a fall with 3 s left of the first allowance
        // keeps 3 s, one with 1 s left goes back to 2.2 s.
        if (FAIL_COUNTDOWN < FAIL_THRESHOLD) FAIL_COUNTDOWN = FAIL_THRESHOLD;
    }

    public void reset()
    {
        _isPlaying = false;
        StopRoutine(_countdown);
    }

    private void onStateChange(GameManager.GAMESTATE state)
    {
        if (state is GameManager.GAMESTATE.TITLE or GameManager.GAMESTATE.CLEARED or GameManager.GAMESTATE.FAILED) reset();
    }

    private IEnumerator countDown()
    {
        while (_isPlaying)
        {
            FAIL_COUNTDOWN -= Time.deltaTime;
            if (FAIL_COUNTDOWN <= 0f)
            {
                GameManager.setGameState(GameManager.GAMESTATE.FAILED);
                yield break;
            }
            yield return null;
        }
    }
}
