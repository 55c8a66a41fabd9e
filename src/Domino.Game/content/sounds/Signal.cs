using Domino.Engine.Audio;

namespace Domino.Game.Content.Sounds;

/// <summary>A mono float buffer being shaped into a sound; every operation works in place and returns the same signal.</summary>
/// <remarks>Samples run at <see cref="SampleRate"/> and may exceed ±1 while mixing; <see cref="ToClip"/> scales them to the wanted peak.</remarks>
public sealed class Signal
{
    public const int SampleRate = Clip.DefaultSampleRate;
    private const float Dt = 1f / SampleRate;

    private float[] _samples;

    private Signal(int count) => _samples = new float[Math.Max(1, count)];

    public ReadOnlySpan<float> samples => _samples;
    public float length => _samples.Length * Dt;

    public static Signal Silence(float seconds) => new(SamplesFor(seconds));

    /// <summary>An oscillator whose frequency glides exponentially from <paramref name="startHz"/> to <paramref name="endHz"/>.</summary>
    public static Signal Tone(Waveform shape, float seconds, float startHz, float? endHz = null)
    {
        var signal = Silence(seconds);
        var s = signal._samples;
        double step = GlideStep(startHz, endHz ?? startHz, s.Length), hz = startHz, phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            s[i] = Wave(shape, (float)phase);
            phase += hz * Dt;
            if (phase >= 1.0) phase -= 1.0;
            hz *= step;
        }
        return signal;
    }

    public static Signal Noise(float seconds, SynthRandom random)
    {
        var signal = Silence(seconds);
        for (int i = 0; i < signal._samples.Length; i++) signal._samples[i] = random.Bipolar();
        return signal;
    }

    public Signal Shape(Envelope envelope)
    {
        var (attack, decay, hold, release) = envelope;
        int decayStart = SamplesFor(attack + hold), releaseStart = _samples.Length - SamplesFor(release);
        // The decay advances by one constant factor a sample, which is cheaper than an exponential each time.
        float decayStep = float.IsFinite(decay) ? MathF.Exp(-Dt / decay) : 1f, decayGain = 1f;
        for (int i = 0; i < _samples.Length; i++)
        {
            float t = i * Dt, gain = t < attack ? t / attack : 1f;
            if (i >= decayStart)
            {
                gain *= decayGain;
                decayGain *= decayStep;
            }
            if (i > releaseStart) gain *= (_samples.Length - i) / (float)(_samples.Length - releaseStart);
            _samples[i] *= gain;
        }
        return this;
    }

    public Signal Gain(float gain)
    {
        for (int i = 0; i < _samples.Length; i++) _samples[i] *= gain;
        return this;
    }

    /// <summary>One-pole low-pass whose cutoff glides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public Signal LowPass(float fromHz, float? toHz = null) => Filter(fromHz, toHz ?? fromHz, highPass: false);

    /// <summary>One-pole high-pass: what the matching low-pass takes away.</summary>
    public Signal HighPass(float fromHz, float? toHz = null) => Filter(fromHz, toHz ?? fromHz, highPass: true);

    /// <summary>Adds <paramref name="other"/> from <paramref name="at"/> seconds on, growing this signal when it runs past the end.</summary>
    public Signal Mix(Signal other, float at = 0f, float gain = 1f)
    {
        int offset = SamplesFor(at);
        int needed = offset + other._samples.Length;
        if (needed > _samples.Length) Array.Resize(ref _samples, needed);
        for (int i = 0; i < other._samples.Length; i++) _samples[offset + i] += other._samples[i] * gain;
        return this;
    }

    /// <summary>Adds <paramref name="other"/> from <paramref name="at"/> seconds on, carrying what runs past the end round to the start: for loops.</summary>
    public Signal MixAround(Signal other, float at = 0f, float gain = 1f)
    {
        int offset = SamplesFor(at);
        for (int i = 0; i < other._samples.Length; i++) _samples[(offset + i) % _samples.Length] += other._samples[i] * gain;
        return this;
    }

    /// <summary>Makes a seamless loop: the last <paramref name="crossfade"/> seconds fade into the start and are cut off.</summary>
    public Signal Loop(float crossfade)
    {
        int fade = SamplesFor(crossfade), keep = _samples.Length - fade;
        if (fade < 1 || keep < fade) throw new ArgumentOutOfRangeException(nameof(crossfade), crossfade, "the crossfade must be shorter than half the signal");
        for (int i = 0; i < fade; i++)
        {
            float w = i / (float)fade;
            _samples[i] = _samples[i] * w + _samples[keep + i] * (1f - w);
        }
        Array.Resize(ref _samples, keep);
        return this;
    }

    /// <summary>The finished clip, scaled so its loudest sample is <paramref name="peak"/> of full scale.</summary>
    /// <param name="name">The clip's name.</param>
    /// <param name="peak">0 to 1; below 1 leaves headroom for voices that overlap.</param>
    /// <param name="fadeEdges">A short fade at both ends, so the clip starts and stops without a click; off for loops.</param>
    public Clip ToClip(string name, float peak, bool fadeEdges = true)
    {
        float max = 0f;
        foreach (float x in _samples) max = Math.Max(max, Math.Abs(x));
        float scale = max > 0f ? peak / max : 0f;
        // The fade in is kept shorter than any attack, so it never blunts a click that is meant.
        int fadeIn = fadeEdges ? SamplesFor(0.0002f) : 0, fadeOut = fadeEdges ? Math.Min(SamplesFor(0.002f), _samples.Length / 2) : 0;
        var pcm = new short[_samples.Length];
        for (int i = 0; i < pcm.Length; i++)
        {
            float edgeGain = Math.Min(EdgeGain(i, fadeIn), EdgeGain(pcm.Length - 1 - i, fadeOut));
            float x = _samples[i] * scale * edgeGain;
            pcm[i] = (short)Math.Clamp(MathF.Round(x * short.MaxValue), -short.MaxValue, short.MaxValue);
        }
        return new Clip(name, pcm, SampleRate);
    }

    private static float EdgeGain(int fromEdge, int fade) => fade > 0 ? Math.Min(1f, fromEdge / (float)fade) : 1f;

    private Signal Filter(float fromHz, float toHz, bool highPass)
    {
        float low = 0f;
        double step = GlideStep(fromHz, toHz, _samples.Length), hz = fromHz;
        float a = Smoothing(fromHz);
        for (int i = 0; i < _samples.Length; i++)
        {
            if (step != 1.0)
            {
                a = Smoothing((float)hz);
                hz *= step;
            }
            low += a * (_samples[i] - low);
            _samples[i] = highPass ? _samples[i] - low : low;
        }
        return this;
    }

    private static float Wave(Waveform shape, float phase) => shape switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 4f * MathF.Abs((phase + 0.75f) % 1f - 0.5f) - 1f,
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    /// <summary>How far a one-pole filter moves towards its input each sample at that cutoff.</summary>
    private static float Smoothing(float cutoffHz) => 1f - MathF.Exp(-2f * MathF.PI * cutoffHz * Dt);

    /// <summary>The factor per sample of an exponential glide over <paramref name="count"/> samples.</summary>
    private static double GlideStep(double fromHz, double toHz, int count) => Math.Pow(toHz / fromHz, 1.0 / count);

    private static int SamplesFor(float seconds) => (int)MathF.Round(seconds * SampleRate);
}
