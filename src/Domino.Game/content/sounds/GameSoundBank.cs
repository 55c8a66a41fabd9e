using Domino.Engine.Audio;
using Domino.Engine.Core;

namespace Domino.Game.Content.Sounds;

/// <summary>The bank of every sound event the game plays, and the mounter that makes it playable in a scene.</summary>
public static class GameSoundBank
{
    public const string Name = "GameSoundBank";
    public const string MounterName = "SoundBanks";

    /// <summary>Pitches of the thud, so bumps in a row sound a little apart.</summary>
    private static readonly float[] HitPitches = [0.9f, 1f, 1.1f];

    public static SoundBank Create() => new(Name,
    [
        new SoundEvent(GameSounds.Button, GameClips.Button),
        new SoundEvent(GameSounds.Gratz, GameClips.Gratz, maxVoices: 1),
        new SoundEvent(GameSounds.Pop, GameClips.Pops.Select(c => new SoundVariant(c))),
        new SoundEvent(GameSounds.DominoFall, GameClips.DominoFalls.Select(c => new SoundVariant(c, volume: 0.8f))),
        new SoundEvent(GameSounds.Gate, GameClips.Gate, maxVoices: 2),
        new SoundEvent(GameSounds.Break, GameClips.Break, maxVoices: 2),
        new SoundEvent(GameSounds.Rustle, GameClips.Rustle, maxVoices: 2),
        new SoundEvent(GameSounds.ArchThrough, GameClips.ArchThrough, maxVoices: 2),
        new SoundEvent(GameSounds.ObjectHit, HitPitches.Select(p => new SoundVariant(GameClips.ObjectHit, volume: 0.8f, pitch: p))),
    ]);

    public static void Register(ResourceRegistry resources) => resources.Register(Name, Create);

    /// <summary>Adds to the current scene the mounter of the game's bank.</summary>
    public static SoundBankMounter AddMounter()
    {
        var mounter = new SceneObject(MounterName).AddComponent<SoundBankMounter>();
        mounter.banks.Add(Name);
        return mounter;
    }
}
