/*
 * Runs ParticleSystem under a headless host whose clock moves in fixed 0.02 second frames, so
 * counts and positions can be worked out by hand. Emitter builds a configured system, the test
 * emits directly or through Play, and the host then advances time before the particles are
 * inspected. The defaults set by Emitter remove speed and spread and give a long life, so a test
 * sees only the behaviour it switches on.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Hosting;
using Domino.Engine.Rendering;

namespace Domino.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Created before the test body runs, so the scene objects made there land in this host's
    /// world. xUnit builds a new instance of the class for each test case, which keeps worlds
    /// apart.
    /// </summary>
    private readonly HeadlessHost _host = new(frameDelta: 0.02f);

    private static ParticleSystem Emitter(Action<ParticleSystem>? configure = null, Vector3 at = default)
    {
        // The object starts inactive so that configure runs before the system is enabled;
        // otherwise settings such as playOnAwake would come too late.
        var obj = new SceneObject("emitter", active: false);
        obj.transform.position = at;
        var system = obj.AddComponent<ParticleSystem>();
        system.randomSeed = 7;
        system.startSpeed = 0f;
        system.startLifetime = 10f;
        system.shape.radius = 0f;
        configure?.Invoke(system);
        obj.SetActive(true);
        return system;
    }

    private static void Near(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Emitted_particles_live_their_lifetime_and_a_full_buffer_drops_the_rest()
    {
        // Twice 12 is 24, so the second Emit finds room for only 8 of its particles.
        var system = Emitter(s => { s.maxParticles = 20; s.startLifetime = new FloatRange(0.5f, 1f); });

        system.Emit(12);
        system.Emit(12);
        Assert.Equal(20, system.particleCount);

        // 0.48 s is just short of the shortest life, 0.5 s, and the next run reaches 1.02 s, just
        // past the longest.
        _host.RunSeconds(0.48f);
        Assert.Equal(20, system.particleCount);
        _host.RunSeconds(0.54f);
        Assert.Equal(0, system.particleCount);

        system.Emit(3);
        Assert.Equal(3, system.particleCount);
    }

    [Fact]
    public void A_playing_rate_emits_by_itself_until_stopped_and_its_particles_then_play_out()
    {
        var system = Emitter(s => { s.rateOverTime = 30f; s.startLifetime = 0.5f; });
        Assert.Equal(0, system.particleCount);

        system.Play();
        _host.RunSeconds(0.4f);
        // 30 per second for 0.4 s is 12, with one either way for rounding at frame edges.
        Assert.InRange(system.particleCount, 11, 13);

        system.Stop();
        Assert.False(system.isPlaying);
        int left = system.particleCount;
        _host.RunSeconds(0.2f);
        // Particles live 0.5 s, so after another 0.2 s those older than about 0.3 s at the stop
        // are gone and the younger ones remain. The last 0.4 s outlives them all.
        Assert.InRange(system.particleCount, 1, left - 1);
        _host.RunSeconds(0.4f);
        Assert.Equal(0, system.particleCount);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void Bursts_fire_at_their_time_in_every_cycle_and_a_single_cycle_ends_playing(bool loop, int bursts)
    {
        var system = Emitter(s => { s.duration = 1f; s.loop = loop; s.bursts = [new ParticleBurst(0.5f, 4)]; });
        system.Play();

        _host.RunSeconds(0.48f);
        Assert.Equal(0, system.particleCount);
        // Time is now 2.58 s. With a 1 s cycle the looping system has fired at 0.5, 1.5 and 2.5,
        // giving 12 particles, while the single cycle fired once. The 10 s lifetime keeps them all
        // countable.
        _host.RunSeconds(2.1f);

        Assert.Equal(4 * bursts, system.particleCount);
        Assert.Equal(loop, system.isPlaying);
    }

    [Fact]
    public void Particles_fall_under_gravity_from_their_start_speed_along_the_shape()
    {
        var system = Emitter(s =>
        {
            s.startSpeed = 1f;
            s.gravity = new Vector3(0f, -2f, 0f);
            s.shape.kind = ParticleShapeKind.Cone;
            s.shape.angle = 0f;
        }, at: new Vector3(0f, 1f, 0f));
        system.Emit(1);

        _host.RunSeconds(1f);

        // y = 1 + v t - g t^2 / 2, stepped once a frame.
        var p = system.particles[0];
        // The exact height is 1 + 1 - 2 / 2 = 1. Stepping by 0.02 s can be off by about 2 * 0.02 /
        // 2 = 0.02, hence the wide tolerance; velocity under constant gravity adds up without that
        // error.
        Near(1f + 1f - 1f, system.transform.TransformPoint(p.position).Y, 0.03f);
        Near(-1f, p.velocity.Y, 1e-3f);
    }

    [Fact]
    public void Local_particles_move_with_their_emitter_and_world_particles_stay_behind()
    {
        var local = Emitter(s => s.simulationSpace = ParticleSimulationSpace.Local);
        var world = Emitter(s => s.simulationSpace = ParticleSimulationSpace.World, at: new Vector3(0f, 0f, 1f));
        local.Emit(1);
        world.Emit(1);

        local.transform.position = new Vector3(2f, 0f, 0f);
        world.transform.position = new Vector3(2f, 0f, 1f);
        _host.Step();

        // With no speed or radius the particle sits at the emitter's origin, so a local one maps
        // to the new place while a world one keeps the place of its emission.
        Assert.Equal(new Vector3(2f, 0f, 0f), local.transform.TransformPoint(local.particles[0].position));
        Assert.Equal(new Vector3(0f, 0f, 1f), world.particles[0].position);
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_each_life()
    {
        var fade = new Gradient([new(Color.White, 0f), new(new Color(1f, 0f, 0f), 1f)], [new(1f, 0f), new(0f, 1f)]);
        var system = Emitter(s =>
        {
            s.startLifetime = 2f;
            s.startSize = 0.1f;
            s.startColors = [new Color(0.5f, 1f, 1f)];
            s.sizeOverLifetime = LifetimeCurve.Linear(1f, 3f);
            s.colorOverLifetime = fade;
        });
        system.Emit(1);
        Near(0.1f, system.particles[0].size);

        _host.RunSeconds(1f);

        var p = system.particles[0];
        // At half of its 2 s life the size factor is 2, so 0.1 becomes 0.2. Red is the start
        // colour's 0.5 times 1, while green and alpha are 1 times a gradient value of 0.5.
        Near(0.2f, p.size);
        Near(0.5f, p.color.r);
        Near(0.5f, p.color.g);
        Near(0.5f, p.color.a);
    }

    [Fact]
    public void Disabling_clears_and_stops_it_and_enabling_plays_it_again_when_it_plays_on_awake()
    {
        var system = Emitter(s => { s.rateOverTime = 50f; s.playOnAwake = true; });
        _host.RunSeconds(0.2f);
        Assert.True(system.particleCount > 0);

        system.sceneObject.SetActive(false);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isPlaying);
        Assert.DoesNotContain(system, _host.World.Rendering.particleSystems);

        system.sceneObject.SetActive(true);
        Assert.True(system.isPlaying);
        Assert.Contains(system, _host.World.Rendering.particleSystems);
    }

    [Fact]
    public void The_same_seed_emits_the_same_particles()
    {
        Particle First()
        {
            // Speed and position are both drawn at random, so two separately built systems agree
            // only if the seed decides every draw.
            var system = Emitter(s => { s.startSpeed = new FloatRange(0.5f, 2f); s.shape.kind = ParticleShapeKind.Sphere; s.shape.radius = 0.3f; });
            system.randomSeed = 11;
            system.Emit(1);
            return system.particles[0];
        }
        Assert.Equal(First(), First());
    }
}
