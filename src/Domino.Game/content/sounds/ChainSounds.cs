using Domino.Engine.Audio;
using static Domino.Game.Content.Sounds.SoundParts;

namespace Domino.Game.Content.Sounds;

/// <summary>Sounds of the chain: a domino popping up on the path, a domino falling onto the next.</summary>
public static class ChainSounds
{
    /// <summary>Base pitches of the pop variants, a few semitones apart, so a row of pops is not monotonous.</summary>
    public static readonly float[] PopPitches = [392f, 440f, 523.25f, 587.33f];

    /// <summary>Pitch factors of the fall variants: four wooden pieces that are not quite alike.</summary>
    public static readonly float[] FallPitches = [0.88f, 0.96f, 1.05f, 1.14f];

    /// <summary>A bubbly pop: a sine that chirps upwards and dies quickly, with a soft puff at its start.</summary>
    public static Clip Pop(int variant)
    {
        float hz = PopPitches[variant];
        var bubble = Signal.Tone(Waveform.Sine, 0.08f, hz, hz * 2.2f).Shape(new Envelope(0.003f, 0.02f, hold: 0.004f));
        var puff = Tick(new SynthRandom(21u + (uint)variant), 0.002f, 300f, 3000f);
        return bubble.Mix(puff, gain: 0.25f).LowPass(5000f).ToClip($"{GameSounds.Pop}{variant + 1}", 0.4f);
    }

    /// <summary>A short woody clack: a few fast-dying partials of a small wooden block and a crack of noise.</summary>
    public static Clip DominoFall(int variant)
    {
        float hz = 950f * FallPitches[variant];
        var block = Struck(0.05f, hz,
            new Partial(1f, 1f, 0.011f),
            new Partial(2.32f, 0.5f, 0.006f),
            new Partial(3.87f, 0.22f, 0.0035f));
        var crack = Tick(new SynthRandom(31u + (uint)variant), 0.0025f, 1200f, 5000f);
        var thunk = Signal.Tone(Waveform.Sine, 0.05f, hz * 0.32f).Shape(Envelope.Hit(0.008f));
        return block.Mix(crack, gain: 0.7f).Mix(thunk, gain: 0.35f).ToClip($"{GameSounds.DominoFall}{variant + 1}", 0.45f);
    }
}
