namespace Domino.Engine.Audio;

/// <summary>What a host with an audio device does with the sounds a world plays.</summary>
/// <remarks>
/// The host is told of each new emitter at once, inside the play; from then on it follows the
/// emitter itself: its volume and pitch each frame, and its end when <see cref="SoundEmitter.isPlaying"/>
/// turns false: a voice that played out may ring on for its device latency, one that was stopped
/// (<see cref="SoundEmitter.isStopped"/>, also when a newer play replaced it) is cut off. Let go of
/// an emitter in the frame it ends: from the next frame on the world may start another sound on it.
/// </remarks>
public interface IAudioPlayer
{
    void Start(SoundEmitter emitter);
}
