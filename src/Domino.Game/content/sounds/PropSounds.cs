using Domino.Engine.Audio;
using static Domino.Game.Content.Sounds.SoundParts;

namespace Domino.Game.Content.Sounds;

/// <summary>Sounds of the stage props the chain sets off.</summary>
public static class PropSounds
{
    /// <summary>A mechanical clunk of the barrier, then a small bell's ding.</summary>
    public static Clip Gate()
    {
        var random = new SynthRandom(41);
        var clunk = Signal.Tone(Waveform.Sine, 0.2f, 140f, 60f).Shape(Envelope.Hit(0.045f))
            .Mix(Signal.Noise(0.1f, random).LowPass(700f).LowPass(700f).Shape(Envelope.Hit(0.02f)), gain: 0.8f)
            .Mix(Signal.Tone(Waveform.Square, 0.03f, 320f).LowPass(1500f).Shape(Envelope.Hit(0.006f)), gain: 0.2f);
        var ding = Struck(0.8f, 1320f,
            new Partial(1f, 1f, 0.3f),
            new Partial(2f, 0.45f, 0.2f),
            new Partial(2.76f, 0.3f, 0.12f),
            new Partial(5.4f, 0.12f, 0.06f));
        return clunk.Mix(ding, at: 0.09f, gain: 0.5f)
            .Shape(Envelope.Swell(0.0005f, release: 0.1f)).ToClip(GameSounds.Gate, 0.5f);
    }

    /// <summary>A crunchy break: a noise burst through a closing low-pass, a thump, and splinters after it.</summary>
    public static Clip Break()
    {
        var random = new SynthRandom(51);
        var burst = Signal.Noise(0.25f, random).LowPass(2600f, 700f).Shape(Envelope.Hit(0.04f));
        var thump = Signal.Tone(Waveform.Sine, 0.15f, 120f, 55f).Shape(Envelope.Hit(0.03f));
        burst.Mix(thump, gain: 0.7f);
        Scatter(burst, random, 9, 0.005f, 0.16f, share =>
            Tick(random, random.Range(0.002f, 0.006f), 800f, 4500f).Gain((1f - share) * random.Range(0.4f, 0.9f)));
        return burst.ToClip(GameSounds.Break, 0.5f);
    }

    /// <summary>Leaves: a bed of airy noise that swells and fades, sprinkled with tiny crinkles.</summary>
    public static Clip Rustle()
    {
        var random = new SynthRandom(61);
        var leaves = Signal.Noise(0.4f, random).HighPass(1800f).LowPass(6500f)
            .Shape(new Envelope(0.08f, 0.12f, hold: 0.1f, release: 0.05f)).Gain(0.35f);
        Scatter(leaves, random, 45, 0f, 0.34f, share =>
            Tick(random, random.Range(0.001f, 0.004f), 2500f, 8000f, seconds: 0.012f)
                .Gain(MathF.Sin(MathF.PI * share) * random.Range(0.3f, 1f)));
        return leaves.ToClip(GameSounds.Rustle, 0.3f);
    }

    /// <summary>A whoosh of noise whose low-pass opens as it passes, with sparkling high pings.</summary>
    public static Clip ArchThrough()
    {
        var random = new SynthRandom(71);
        float[] sparkles = [2637f, 3136f, 3520f, 4186f, 4699f];
        var whoosh = Signal.Noise(0.6f, random).LowPass(350f, 2800f).HighPass(200f)
            .Shape(new Envelope(0.22f, 0.12f, hold: 0.05f, release: 0.05f));
        Scatter(whoosh, random, 7, 0.12f, 0.45f, _ =>
            Signal.Tone(Waveform.Sine, 0.12f, sparkles[(int)(random.Next() * sparkles.Length)]).Shape(Envelope.Hit(0.03f)).Gain(0.35f));
        return whoosh.ToClip(GameSounds.ArchThrough, 0.35f);
    }

    /// <summary>A dull thud: a low falling sine with a muffled knock of noise.</summary>
    public static Clip ObjectHit()
    {
        var random = new SynthRandom(81);
        return Signal.Tone(Waveform.Sine, 0.15f, 115f, 55f).Shape(Envelope.Hit(0.045f))
            .Mix(Signal.Noise(0.06f, random).LowPass(500f).Shape(Envelope.Hit(0.015f)), gain: 0.6f)
            .Mix(Signal.Tone(Waveform.Triangle, 0.15f, 230f, 120f).Shape(Envelope.Hit(0.02f)), gain: 0.2f)
            .ToClip(GameSounds.ObjectHit, 0.45f);
    }
}
