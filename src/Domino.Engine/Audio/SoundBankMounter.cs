using Domino.Engine.Core;

namespace Domino.Engine.Audio;

/// <summary>Mounts a scene's sound banks when it starts and takes the mounts back when it is destroyed.</summary>
/// <remarks>A bank listed twice is mounted twice and unmounted twice.</remarks>
public sealed class SoundBankMounter : Behaviour
{
    /// <summary>Bank names, mounted in this order.</summary>
    public List<string> banks { get; } = new();

    protected internal override void Start()
    {
        foreach (var bank in banks) sceneObject.world.Audio.Mount(bank);
    }

    protected internal override void OnDestroy()
    {
        // A mounter destroyed before its first frame never mounted anything.
        if (!started) return;
        foreach (var bank in banks) sceneObject.world.Audio.Unmount(bank);
    }
}
