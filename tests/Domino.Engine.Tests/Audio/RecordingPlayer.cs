using Domino.Engine.Audio;

namespace Domino.Engine.Tests.Audio;

/// <summary>Stands in for a host's audio device: remembers every emitter it was asked to start.</summary>
internal sealed class RecordingPlayer : IAudioPlayer
{
    public List<SoundEmitter> started { get; } = new();

    public void Start(SoundEmitter emitter) => started.Add(emitter);
}
