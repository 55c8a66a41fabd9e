using Domino.Engine.Audio;
using static Domino.Game.Content.Sounds.SoundParts;

namespace Domino.Game.Content.Sounds;

/// <summary>Seamless loops for audio sources: the train's engine and a camp fire's crackle.</summary>
public static class LoopSounds
{
    public const string TrainName = "Train";
    public const string FireCrackleName = "FireCrackle";

    /// <summary>A steady chug: four puffs of filtered noise per turn of the wheels over a low rumble, with rail clicks.</summary>
    public static Clip Train()
    {
        const float Turn = 0.9f, Crossfade = 0.1f;
        float[] accents = [1.6f, 1f, 1.3f, 1f];
        var random = new SynthRandom(91);
        var engine = Signal.Noise(Turn + Crossfade, random).LowPass(110f).Loop(Crossfade).Gain(1.2f);
        for (int i = 0; i < accents.Length; i++)
        {
            var puff = Signal.Noise(0.2f, random).LowPass(1400f).LowPass(1400f).HighPass(120f).Shape(new Envelope(0.008f, 0.06f, release: 0.03f));
            engine.MixAround(puff, at: i * Turn / accents.Length, gain: accents[i]);
        }
        foreach (float at in new[] { 0.1f, 0.55f })
            engine.MixAround(Signal.Tone(Waveform.Triangle, 0.04f, 1800f).Shape(Envelope.Hit(0.005f)), at, gain: 0.15f);
        return engine.LowPass(3000f).ToClip(TrainName, 0.4f, fadeEdges: false);
    }

    /// <summary>A fire: a soft low hiss with pops and snaps at random moments.</summary>
    public static Clip FireCrackle()
    {
        const float Length = 2f, Crossfade = 0.15f;
        var random = new SynthRandom(101);
        var fire = Signal.Noise(Length + Crossfade, random).LowPass(600f).HighPass(80f).Loop(Crossfade).Gain(0.6f);
        Scatter(fire, random, 40, 0f, Length, _ =>
            Tick(random, random.Range(0.0008f, 0.003f), 1500f, 7000f).Gain(random.Range(0.2f, 1f)), around: true);
        return fire.ToClip(FireCrackleName, 0.3f, fadeEdges: false);
    }
}
