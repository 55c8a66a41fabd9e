using Domino.Engine.Audio;
using static Domino.Game.Content.Sounds.SoundParts;

namespace Domino.Game.Content.Sounds;

/// <summary>Sounds of the screens: the button click and the cheer of a cleared stage.</summary>
public static class InterfaceSounds
{
    /// <summary>A soft, short pop: a falling sine blip with a faint tick on top.</summary>
    public static Clip Button()
    {
        var blip = Signal.Tone(Waveform.Sine, 0.04f, 1500f, 600f).Shape(Envelope.Hit(0.007f, attack: 0.001f));
        var tick = Tick(new SynthRandom(11), 0.0015f, 2500f, 9000f, seconds: 0.04f);
        return blip.Mix(tick, gain: 0.3f).LowPass(6000f).ToClip(GameSounds.Button, 0.35f);
    }

    /// <summary>A rising major arpeggio of little bells that rings out.</summary>
    public static Clip Gratz()
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f, 1318.5f];
        const float Length = 0.8f, Spacing = 0.075f;
        var chime = Signal.Silence(Length);
        for (int i = 0; i < notes.Length; i++)
        {
            float at = i * Spacing;
            bool last = i == notes.Length - 1;
            var bell = Struck(Length - at, notes[i],
                new Partial(1f, 1f, last ? 0.28f : 0.14f),
                new Partial(2f, 0.3f, 0.08f),
                new Partial(3f, 0.1f, 0.04f));
            chime.Mix(bell, at, gain: last ? 1f : 0.8f);
        }
        return chime.Shape(Envelope.Swell(0.002f, release: 0.12f)).LowPass(7000f).ToClip(GameSounds.Gratz, 0.4f);
    }
}
