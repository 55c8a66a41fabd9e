using System.Numerics;
using Domino.Engine.Audio;
using Domino.Engine.Core;
using Domino.Engine.Physics;
using Domino.Engine.Tweens;

namespace Domino.Game;

/// <summary>A train engine that waits on its track until its crossing gate starts it; its wagons ride along as children.</summary>
public sealed class Train : ObjectBase
{
    /// <summary>Share of the run time the chain is given on top of its countdown.</summary>
    public const float CountdownShare = 0.8f;
    public const float EngineVolume = 0.5f;
    public const float FadeInSeconds = 1f;

    public Vector3 destination;
    public float duration;
    public int numberOfTails;
    public int gateID = -1;

    private RigidBody? _rb;
    private AudioSource? _audioSource;

    protected override void Awake()
    {
        _rb = sceneObject.GetComponent<RigidBody>();
        _audioSource = sceneObject.GetComponent<AudioSource>();
    }

    /// <summary>A run or a fade under way ends where it is.</summary>
    protected override void OnDisable()
    {
        if (_rb != null) Tweens.Kill(_rb);
        if (_audioSource != null) Tweens.Kill(_audioSource);
    }

    public override void initialize() { }

    /// <summary>Drives the engine's body to <see cref="destination"/> over <see cref="duration"/> seconds through the physics, so the train pushes what is on the track.</summary>
    /// <remarks>A run time that is not a positive number leaves the train standing and the countdown as it was.</remarks>
    public void startRunning()
    {
        if (_rb == null || !(duration > 0f) || !float.IsFinite(duration))
        {
            Log.Warning($"{name} cannot run for {duration} seconds: it stays where it is");
            return;
        }
        playSound();
        _rb.DoMove(destination, duration);
        WinningCondition.FAIL_COUNTDOWN += duration * CountdownShare;
    }

    /// <summary>Fades the engine's sound in, unless the sound is switched off.</summary>
    public void playSound()
    {
        if (!SoundToggle.isOn || _audioSource == null) return;
        Tweens.Kill(_audioSource);
        _audioSource.volume = 0f;
        _audioSource.Play();
        _audioSource.DoFade(EngineVolume, FadeInSeconds).SetEase(Ease.InSine);
    }
}
