using Domino.Engine.Audio;
using Domino.Engine.Core;

namespace Domino.Engine.Raylib.Audio;

using Raylib_cs;

/// <summary>Plays a world's sounds on the machine's audio device: voices for sound events, music streams for loops.</summary>
/// <remarks>
/// Each clip is uploaded once, on its first play. New emitters are started after the world's frame,
/// so plays that a later play replaced within the same frame never reach the device.
/// </remarks>
public sealed class DesktopAudio : IAudioPlayer, IDisposable
{
    private readonly GameWorld _world;
    private readonly List<SoundEmitter> _starting = new();
    private readonly Dictionary<Clip, ClipVoices> _voices = new();
    private readonly Dictionary<Clip, WavImage> _wavs = new();
    private readonly List<LoopVoice> _loops = new();
    private long _plays;

    private DesktopAudio(GameWorld world)
    {
        _world = world;
        world.Audio.player = this;
    }

    /// <summary>Opens the audio device and plays the world's sounds on it; null, after one log line, when there is none.</summary>
    public static DesktopAudio? Open(GameWorld world)
    {
        AlsaErrors.Silence();
        // Raylib's own warning would be a second line about the same thing.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new DesktopAudio(world);
        Log.Warning("No audio device: the game plays on without sound");
        return null;
    }

    public void Start(SoundEmitter emitter) => _starting.Add(emitter);

    /// <summary>Starts the frame's new sounds and follows the playing ones; call once after each world frame.</summary>
    public void Update()
    {
        foreach (var emitter in _starting)
        {
            if (!emitter.isPlaying) continue;
            if (emitter.loop) _loops.Add(new LoopVoice(emitter, WavOf(emitter.clip)));
            else VoicesOf(emitter.clip).Play(emitter, ++_plays);
        }
        _starting.Clear();
        foreach (var voices in _voices.Values) voices.Follow();
        for (int i = _loops.Count - 1; i >= 0; i--)
        {
            if (!_loops[i].isDone) _loops[i].Follow();
            else
            {
                _loops[i].Dispose();
                _loops.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        if (_world.Audio.player == this) _world.Audio.player = null;
        foreach (var loop in _loops) loop.Dispose();
        foreach (var voices in _voices.Values) voices.Dispose();
        // Streams decode from these images, so they go last.
        foreach (var wav in _wavs.Values) wav.Dispose();
        _loops.Clear();
        _voices.Clear();
        _wavs.Clear();
        Raylib.CloseAudioDevice();
    }

    private ClipVoices VoicesOf(Clip clip)
    {
        if (!_voices.TryGetValue(clip, out var voices)) _voices[clip] = voices = new ClipVoices(clip);
        return voices;
    }

    private WavImage WavOf(Clip clip)
    {
        if (!_wavs.TryGetValue(clip, out var wav)) _wavs[clip] = wav = new WavImage(clip);
        return wav;
    }
}
