namespace Domino.Game.Content.Sounds;

/// <summary>Building blocks that several sounds share: struck bodies, scattered grains.</summary>
public static class SoundParts
{
    /// <summary>One ringing partial of a struck body: a frequency as a multiple of the base, a loudness and a decay time constant.</summary>
    public readonly record struct Partial(float ratio, float gain, float decay);

    /// <summary>A struck body (wood, metal, glass): decaying sine partials over a base frequency.</summary>
    public static Signal Struck(float seconds, float baseHz, params Partial[] partials)
    {
        var body = Signal.Silence(seconds);
        foreach (var p in partials)
        {
            // After ten time constants a partial is 87 dB down: no need to compute it further.
            float ringing = Math.Min(seconds, p.decay * 10f);
            body.Mix(Signal.Tone(Waveform.Sine, ringing, baseHz * p.ratio).Shape(Envelope.Hit(p.decay)), gain: p.gain);
        }
        return body;
    }

    /// <summary>A click of noise: a few milliseconds of band-limited hiss.</summary>
    public static Signal Tick(SynthRandom random, float decay, float lowHz, float highHz, float seconds = 0.03f) =>
        Signal.Noise(seconds, random).HighPass(lowHz).LowPass(highHz).Shape(Envelope.Hit(decay));

    /// <summary>Adds <paramref name="count"/> grains at random times in [<paramref name="from"/>, <paramref name="to"/>) seconds.</summary>
    /// <param name="into">The signal that receives the grains.</param>
    /// <param name="random">Draws the times; <paramref name="grain"/> may draw from it too.</param>
    /// <param name="count">How many grains.</param>
    /// <param name="from">Earliest start.</param>
    /// <param name="to">Latest start.</param>
    /// <param name="grain">Makes one grain; it is told its start as a share of the span, 0 to 1, to shape a swell.</param>
    /// <param name="around">Carry grains that run past the end round to the start, for loops.</param>
    public static Signal Scatter(Signal into, SynthRandom random, int count, float from, float to, Func<float, Signal> grain, bool around = false)
    {
        for (int i = 0; i < count; i++)
        {
            float share = random.Next();
            float at = from + (to - from) * share;
            if (around) into.MixAround(grain(share), at);
            else into.Mix(grain(share), at);
        }
        return into;
    }
}
