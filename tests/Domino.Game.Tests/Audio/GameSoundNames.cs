namespace Domino.Game.Tests.Audio;

internal static class GameSoundNames
{
    /// <summary>Every sound event the game plays by name.</summary>
    public static readonly string[] Events =
    [
        GameSounds.Button, GameSounds.Gratz, GameSounds.Pop, GameSounds.DominoFall, GameSounds.Gate,
        GameSounds.Break, GameSounds.Rustle, GameSounds.ArchThrough, GameSounds.ObjectHit,
    ];
}
