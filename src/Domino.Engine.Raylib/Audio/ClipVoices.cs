using Domino.Engine.Audio;

namespace Domino.Engine.Raylib.Audio;

using Raylib_cs;

/// <summary>The voices of one clip: its uploaded sound and aliases of it, so plays of the clip can overlap.</summary>
/// <remarks>Aliases share the clip's samples on the device; at most <see cref="MaxVoices"/> sound at once, the oldest giving way.</remarks>
internal sealed unsafe class ClipVoices : IDisposable
{
    public const int MaxVoices = SoundEvent.DefaultMaxVoices;

    private readonly List<SoundVoice> _voices = new();

    public ClipVoices(Clip clip)
    {
        fixed (short* samples = clip.samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.sampleCount, SampleRate = (uint)clip.sampleRate, SampleSize = 16, Channels = 1, Data = samples };
            // The device keeps a copy of the samples, so the clip need not stay pinned.
            _voices.Add(new SoundVoice(Raylib.LoadSoundFromWave(wave)));
        }
    }

    public void Play(SoundEmitter emitter, long order) => PickVoice().Play(emitter, order);

    public void Follow()
    {
        foreach (var voice in _voices) voice.Follow();
    }

    public void Dispose()
    {
        // Aliases first: the first sound owns the samples they share.
        for (int i = _voices.Count - 1; i > 0; i--) Raylib.UnloadSoundAlias(_voices[i].sound);
        Raylib.UnloadSound(_voices[0].sound);
        _voices.Clear();
    }

    private SoundVoice PickVoice()
    {
        var quiet = _voices.Find(v => !v.isSounding) ?? _voices.Find(v => v.emitter == null);
        if (quiet != null) return quiet;
        if (_voices.Count < MaxVoices)
        {
            var alias = new SoundVoice(Raylib.LoadSoundAlias(_voices[0].sound));
            _voices.Add(alias);
            return alias;
        }
        return Oldest();
    }

    // A loop rather than MinBy, whose boxed enumerator would allocate on every stolen voice of a long chain.
    private SoundVoice Oldest()
    {
        var oldest = _voices[0];
        foreach (var voice in _voices)
            if (voice.startedAt < oldest.startedAt) oldest = voice;
        return oldest;
    }
}
