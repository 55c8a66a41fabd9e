using Domino.Engine.Core;

namespace Domino.Engine.Audio;

/// <summary>Event emitters that have ended, kept for later plays so a long chain of falls allocates nothing.</summary>
/// <remarks>
/// An emitter goes out again only in a frame after the one it came back in: by then the host has
/// followed it to its end and let go of it. Oldest first, so a stale holder keeps its ended sound as long as it can.
/// </remarks>
internal sealed class EmitterPool
{
    private readonly Clock _clock;
    private readonly Queue<(SoundEmitter emitter, long frame)> _ended = new();

    public EmitterPool(Clock clock) => _clock = clock;

    public void Return(SoundEmitter emitter) => _ended.Enqueue((emitter, _clock.frameCount));

    public SoundEmitter Rent(SoundVariant variant, string eventName)
    {
        if (!_ended.TryPeek(out var oldest) || oldest.frame >= _clock.frameCount)
            return new SoundEmitter(_clock, variant.clip, eventName, variant.volume, variant.pitch, loop: false);
        _ended.Dequeue();
        oldest.emitter.Restart(variant.clip, eventName, variant.volume, variant.pitch, loop: false);
        return oldest.emitter;
    }
}
