/*
 * Configures particle systems for props. Each effect gets a new component from Add, with its
 * particle cap, blending and space, and then sets its own shape, ranges, colours and forces.
 * Confetti, Sparkles, Flutter and SnowPuff set no emission rate and return the system to the
 * caller, while Blaze and Glow pass theirs through Keep, which gives it a steady rate and starts
 * it by itself. The bursts simulate in world space, so particles already thrown do not follow a
 * moving host; flames and halos are local and do.
 */
using System.Numerics;
using Domino.Engine.Core;
using Domino.Engine.Rendering;

namespace Domino.Game.Content.Props;

/// <summary>The particle effects of the props: what bursts, sheds, burns and glows.</summary>
/// <remarks>Sizes are diameters in world units: a domino stands 0.2 high.</remarks>
internal static class ParticleLooks
{
    /// <summary>
    /// Opaque for the first 60% of a life, then fading to nothing: a fleck living 1.5 s starts to
    /// fade at 0.9 s. The instance is shared between effects, so treat it as read-only.
    /// </summary>
    private static readonly Gradient FadeOut = new([new(Color.White, 0f), new(Color.White, 1f)], [new(1f, 0f), new(1f, 0.6f), new(0f, 1f)]);
    /// <summary>
    /// Starts and ends transparent and peaks at a quarter of the life, so steadily replaced
    /// particles neither pop in nor vanish abruptly.
    /// </summary>
    private static readonly Gradient FadeInAndOut = new([new(Color.White, 0f), new(Color.White, 1f)], [new(0f, 0f), new(1f, 0.25f), new(0f, 1f)]);

    /// <summary>Paper flecks thrown up from the goal: they tumble back down and fade.</summary>
    public static ParticleSystem Confetti(SceneObject host, Vector3 at)
    {
        var confetti = Add(host, 40, ParticleBlendMode.Alpha, ParticleSimulationSpace.World);
        confetti.shape.offset = at;
        confetti.shape.angle = 40f;
        confetti.startSpeed = new FloatRange(1.6f, 2.6f);
        confetti.startLifetime = new FloatRange(1.2f, 1.8f);
        confetti.startSize = new FloatRange(0.06f, 0.09f);
        confetti.startColors = Colors(Tones.Red, Tones.Yellow, "#3f7fe8", "#3fbf6a", "#f27fb4", Tones.Cream);
        // Without drag, a fleck going straight up at 1.6 to 2.6 would climb about 0.43 to 1.13 (v²
        // / 2g); the drag keeps it lower.
        confetti.gravity = new Vector3(0f, -3f, 0f);
        confetti.drag = 1.6f;
        confetti.colorOverLifetime = FadeOut;
        return confetti;
    }

    /// <summary>Golden sparks that puff out and shrink away.</summary>
    public static ParticleSystem Sparkles(SceneObject host, Vector3 at, string hex = "#ffd65a")
    {
        var sparks = Add(host, 40, ParticleBlendMode.Additive, ParticleSimulationSpace.World);
        sparks.shape.kind = ParticleShapeKind.Hemisphere;
        sparks.shape.offset = at;
        sparks.startSpeed = new FloatRange(0.5f, 1.2f);
        sparks.startLifetime = new FloatRange(0.5f, 0.9f);
        sparks.startSize = new FloatRange(0.12f, 0.2f);
        sparks.startColors = Colors(hex);
        sparks.drag = 2.5f;
        // Shrinks each spark to a fifth of its starting size, so 0.2 ends at 0.04.
        sparks.sizeOverLifetime = LifetimeCurve.Linear(1f, 0.2f);
        sparks.colorOverLifetime = FadeOut;
        return sparks;
    }

    /// <summary>Leaves or petals let go from a box: they drift down slowly and fade on the floor.</summary>
    public static ParticleSystem Flutter(SceneObject host, Vector3 centre, Vector3 size, params string[] hexes)
    {
        var leaves = Add(host, 40, ParticleBlendMode.Alpha, ParticleSimulationSpace.World);
        leaves.shape.kind = ParticleShapeKind.Box;
        leaves.shape.offset = centre;
        leaves.shape.boxSize = size;
        leaves.startSpeed = new FloatRange(0.05f, 0.3f);
        leaves.startLifetime = new FloatRange(1.4f, 2.2f);
        leaves.startSize = new FloatRange(0.045f, 0.07f);
        // The caller's colours are used as given; passing none hands over an empty array.
        leaves.startColors = Colors(hexes);
        // Less than a third of the confetti's pull, with slightly more drag, which makes the fall
        // a slow drift.
        leaves.gravity = new Vector3(0f, -0.9f, 0f);
        leaves.drag = 1.8f;
        leaves.colorOverLifetime = FadeOut;
        return leaves;
    }

    /// <summary>A puff of snow from the middle of a body that breaks.</summary>
    public static ParticleSystem SnowPuff(SceneObject host, Vector3 at, float radius)
    {
        var puff = Add(host, 30, ParticleBlendMode.Alpha, ParticleSimulationSpace.World);
        puff.shape.kind = ParticleShapeKind.Sphere;
        puff.shape.offset = at;
        // The caller's radius spreads the starting points, so the puff can match the size of the
        // body that breaks.
        puff.shape.radius = radius;
        puff.startSpeed = new FloatRange(0.3f, 0.8f);
        puff.startLifetime = new FloatRange(0.6f, 1.1f);
        puff.startSize = new FloatRange(0.06f, 0.1f);
        puff.startColors = Colors(Tones.Snow, Tones.Ice);
        puff.gravity = new Vector3(0f, -1f, 0f);
        puff.drag = 2.5f;
        puff.colorOverLifetime = FadeOut;
        return puff;
    }

    /// <summary>Flames licking up from a point, and the warm glow they throw around them, while their object is shown.</summary>
    public static void Blaze(SceneObject host, Vector3 at)
    {
        var flames = Add(host, 40, ParticleBlendMode.Additive, ParticleSimulationSpace.Local);
        flames.shape.offset = at;
        flames.shape.radius = 0.03f;
        flames.shape.angle = 12f;
        flames.startSpeed = new FloatRange(0.12f, 0.25f);
        flames.startLifetime = new FloatRange(0.35f, 0.6f);
        flames.startSize = new FloatRange(0.06f, 0.09f);
        flames.startColors = Colors("#ffc45a", "#ff9a3a");
        // Points upwards, so the flames speed up as they rise.
        flames.gravity = new Vector3(0f, 0.35f, 0f);
        flames.sizeOverLifetime = LifetimeCurve.Linear(1f, 0.25f);
        // The tint moves from the start colour towards deep orange while the alpha drops from 0.9
        // to 0.
        flames.colorOverLifetime = new Gradient([new(Color.White, 0f), new(new Color(1f, 0.35f, 0.1f), 1f)], [new(0.9f, 0f), new(0f, 1f)]);
        // At 55 a second and at most 0.6 s of life, about 33 flames are alive, under the cap of
        // 40. A rate above roughly 66 could reach that cap.
        Keep(flames, rate: 55f);
        // A second system on the same host, centred slightly above the flames' base.
        Glow(host, at + new Vector3(0f, 0.05f, 0f), "#ff9a3a", size: 0.4f);
    }

    /// <summary>A soft halo that breathes around a light while its object is shown.</summary>
    public static ParticleSystem Glow(SceneObject host, Vector3 at, string hex, float size)
    {
        var glow = Add(host, 12, ParticleBlendMode.Additive, ParticleSimulationSpace.Local);
        glow.shape.kind = ParticleShapeKind.Sphere;
        glow.shape.offset = at;
        glow.shape.radius = 0.005f;
        // The particles stay where they appear; the breathing comes from overlapping fades and the
        // 10% spread in size.
        glow.startSpeed = 0f;
        glow.startLifetime = new FloatRange(0.7f, 0.9f);
        glow.startSize = new FloatRange(size * 0.9f, size * 1.1f);
        glow.startColors = [Color.FromHex(hex).WithAlpha(0.5f)];
        glow.colorOverLifetime = FadeInAndOut;
        // Nine a second living 0.7 to 0.9 s keeps about 6 to 8 halos overlapping, within the cap
        // of 12.
        return Keep(glow, rate: 9f);
    }

    /// <summary>
    /// Sets the rate and the automatic start together and returns the same system, so callers can
    /// end with it.
    /// </summary>
    private static ParticleSystem Keep(ParticleSystem system, float rate)
    {
        system.rateOverTime = rate;
        system.playOnAwake = true;
        return system;
    }

    /// <summary>
    /// Adds a component on each call and never reuses one, so a host can carry several effects, as
    /// Blaze relies on.
    /// </summary>
    private static ParticleSystem Add(SceneObject host, int max, ParticleBlendMode blend, ParticleSimulationSpace space)
    {
        var system = host.AddComponent<ParticleSystem>();
        system.maxParticles = max;
        system.blendMode = blend;
        system.simulationSpace = space;
        return system;
    }

    private static Color[] Colors(params string[] hexes) => hexes.Select(Color.FromHex).ToArray();
}
