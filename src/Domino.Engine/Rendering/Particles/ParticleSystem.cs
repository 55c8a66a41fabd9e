using System.Numerics;
using Domino.Engine.Core;

namespace Domino.Engine.Rendering;

/// <summary>An emitter of small camera-facing sprites: bursts and steady rates, each particle moved by its speed and gravity and shaded over its life.</summary>
/// <remarks>
/// Particles live in a buffer of <see cref="maxParticles"/> made on the first emission and reused
/// from then on: emitting and simulating allocate nothing. Emissions beyond the buffer are dropped.
/// The system simulates in its update on game time; playing only decides whether it emits by itself
/// (<see cref="rateOverTime"/>, <see cref="bursts"/>), while <see cref="Emit"/> works at any time.
/// Disabling the system or its object stops it and clears its particles.
/// </remarks>
public sealed class ParticleSystem : Behaviour
{
    private static int _seeds;

    private readonly ParticleCycle _cycle = new();
    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private int _maxParticles = 100;
    private Random _random = new(Interlocked.Increment(ref _seeds));
    private LifetimeCurve _sizeOverLifetime = LifetimeCurve.Constant(1f);
    private Gradient _colorOverLifetime = Gradient.Solid(Color.White);
    private LifetimeTable<float> _sizes = SizeTable(LifetimeCurve.Constant(1f));
    private LifetimeTable<Color> _colors = ColorTable(Gradient.Solid(Color.White));
    private bool _drawnInWorld = true;

    /// <summary>Most particles alive at once.</summary>
    public int maxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            if (_particles.Length == 0) return;
            _count = Math.Min(_count, _maxParticles);
            Array.Resize(ref _particles, _maxParticles);
        }
    }

    public FloatRange startLifetime { get; set; } = 1f;
    public FloatRange startSpeed { get; set; } = 1f;
    public FloatRange startSize { get; set; } = 0.05f;

    /// <summary>Each particle starts in one of these colours, picked at random.</summary>
    public Color[] startColors { get; set; } = [Color.White];

    /// <summary>Acceleration in world units per second squared, in world space.</summary>
    public Vector3 gravity { get; set; }

    /// <summary>Share of its speed a particle loses per second, like a body's drag.</summary>
    public float drag { get; set; }

    /// <summary>Multiplies the start size over the particle's life.</summary>
    public LifetimeCurve sizeOverLifetime
    {
        get => _sizeOverLifetime;
        set { _sizeOverLifetime = value; _sizes = SizeTable(value); }
    }

    /// <summary>Tints the start colour over the particle's life, opacity included.</summary>
    public Gradient colorOverLifetime
    {
        get => _colorOverLifetime;
        set { _colorOverLifetime = value; _colors = ColorTable(value); }
    }

    public ParticleShape shape { get; set; } = new();
    public ParticleSimulationSpace simulationSpace { get; set; } = ParticleSimulationSpace.Local;
    public ParticleBlendMode blendMode { get; set; } = ParticleBlendMode.Alpha;

    /// <summary>Particles emitted per second while playing.</summary>
    public float rateOverTime { get => _cycle.rate; set => _cycle.rate = Math.Max(0f, value); }

    /// <summary>Bursts emitted at their times into every cycle while playing.</summary>
    public ParticleBurst[] bursts { get => _cycle.bursts; set => _cycle.bursts = value; }

    /// <summary>Seconds one cycle of the bursts lasts.</summary>
    public float duration { get => _cycle.duration; set => _cycle.duration = value; }

    /// <summary>Whether cycles follow each other until stopped; otherwise playing ends after one.</summary>
    public bool loop { get => _cycle.loop; set => _cycle.loop = value; }

    /// <summary>Whether the scene's renderer draws the particles; off for particles that a UI element draws (a <c>ParticleImage</c>).</summary>
    public bool drawnInWorld
    {
        get => _drawnInWorld;
        set
        {
            if (_drawnInWorld == value) return;
            _drawnInWorld = value;
            if (!isActiveAndEnabled) return;
            var drawn = GameWorld.Current.Rendering.particleSystems;
            if (value) drawn.Add(this);
            else drawn.Remove(this);
        }
    }

    /// <summary>Starts playing whenever the system is enabled.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>Restarts the random choices of emissions from a seed, so they repeat exactly.</summary>
    public int randomSeed { set => _random = new Random(value); }

    /// <summary>Emitting by itself: between <see cref="Play"/> and <see cref="Stop"/> or the end of its only cycle.</summary>
    public bool isPlaying => _cycle.playing;

    public int particleCount => _count;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> particles => _particles.AsSpan(0, _count);

    /// <summary>Starts emitting by itself from the beginning of a cycle.</summary>
    public void Play() => _cycle.Start();

    /// <summary>Stops emitting; live particles play out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _cycle.playing = false;
        if (clear) Clear();
    }

    public void Clear() => _count = 0;

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        if (count <= 0 || _maxParticles == 0) return;
        if (_particles.Length == 0) _particles = new Particle[_maxParticles];
        count = Math.Min(count, _maxParticles - _count);
        for (int i = 0; i < count; i++) Spawn(ref _particles[_count++]);
    }

    protected internal override void OnEnable()
    {
        if (_drawnInWorld) GameWorld.Current.Rendering.particleSystems.Add(this);
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        GameWorld.Current.Rendering.particleSystems.Remove(this);
        Stop(clear: true);
    }

    protected internal override void Update()
    {
        float seconds = Time.deltaTime;
        if (seconds <= 0f) return;
        Simulate(seconds);
        Emit(_cycle.Advance(seconds));
    }

    private void Simulate(float seconds)
    {
        var pull = simulationSpace == ParticleSimulationSpace.World ? gravity : transform.InverseTransformDirection(gravity);
        float keep = Math.Max(0f, 1f - drag * seconds);
        int i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.age += seconds;
            if (p.age >= p.lifetime)
            {
                p = _particles[--_count];
                continue;
            }
            p.velocity = (p.velocity + pull * seconds) * keep;
            p.position += p.velocity * seconds;
            Shade(ref p);
            i++;
        }
    }

    private void Spawn(ref Particle p)
    {
        shape.Sample(_random, out var position, out var direction);
        var velocity = direction * startSpeed.Pick(_random);
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            position = transform.TransformPoint(position);
            velocity = transform.TransformDirection(velocity);
        }
        p.position = position;
        p.velocity = velocity;
        p.age = 0f;
        p.lifetime = Math.Max(1e-3f, startLifetime.Pick(_random));
        p.startSize = startSize.Pick(_random);
        p.startColor = startColors.Length == 0 ? Color.White : startColors[_random.Next(startColors.Length)];
        Shade(ref p);
    }

    private void Shade(ref Particle p)
    {
        float t = p.age / p.lifetime;
        p.size = p.startSize * _sizes.At(t);
        var tint = _colors.At(t);
        var c = p.startColor;
        p.color = new Color(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a);
    }

    private static LifetimeTable<float> SizeTable(LifetimeCurve curve) => new(curve.Evaluate, static (a, b, t) => a + (b - a) * t);

    private static LifetimeTable<Color> ColorTable(Gradient gradient) => new(gradient.Evaluate, Color.Lerp);
}
